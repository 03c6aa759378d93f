using Talevo.Story.Novel.Dialogue;
using Talevo.Story.Novel.Stage;
using Talevo.Story.Relations;

namespace Talevo.Story.Novel.Playback;

/// <summary>The views on which a visual novel plays. Foregrounds show only where there is a view for them.</summary>
public sealed record NovelViews(
    UINovel Novel,
    UINovelBG BG,
    UINovelCG CG,
    UINovelCharacter Character,
    UIFeedbackRelation FeedbackRelation,
    UINovelBG? FG = null
);
