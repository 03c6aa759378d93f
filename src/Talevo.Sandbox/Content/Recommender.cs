using YamlDotNet.RepresentationModel;

namespace Talevo.Sandbox.Content;

/// <summary>The recommendation service: other stories of the thumbnail table, those that share a category first.</summary>
public sealed class Recommender : Topic
{
    List<Card> Cards => field ??= ReadCards();

    protected internal override void Register()
    {
        Post("/recommend", call => WebReply.Json(new { Ids = Recommend(call.Json<Question>()) }));
        Post("/clicked", _ => WebReply.Ok);
    }

    int[] Recommend(Question question)
    {
        var liked = Cards.Find(card => card.Id == question.StoryId)?.Categories ?? [];
        return
        [
            .. Cards
                .Where(card => card.Id != question.StoryId)
                .OrderByDescending(card => card.Categories.Count(liked.Contains))
                .Take(question.N)
                .Select(card => card.Id),
        ];
    }

    List<Card> ReadCards()
    {
        using var file = File.OpenText(Path.Combine(Server.Options.Samples, "app/configs/story-thumbnail-2.yaml"));
        var yaml = new YamlStream();
        yaml.Load(file);
        return [.. ((YamlSequenceNode)yaml.Documents[0].RootNode).Cast<YamlMappingNode>().Select(ReadCard)];
    }

    static Card ReadCard(YamlMappingNode row) =>
        new(
            int.Parse(row["story_id"].ToString()),
            row.Children.TryGetValue("category", out var names)
                ? [.. ((YamlSequenceNode)names).Select(name => name.ToString())]
                : []
        );

    sealed record Question(int StoryId, int N);

    sealed record Card(int Id, string[] Categories);
}
