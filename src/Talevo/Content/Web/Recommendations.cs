namespace Talevo.Content.Web;

/// <summary>Asks the recommendation service for <paramref name="n"/> stories like the given one.</summary>
public sealed record RequestRecommendData(int user_id, int story_id, int n);

/// <summary>Tells the recommendation service which of its stories the reader picked.</summary>
public sealed record RecommendClickedData(int user_id, int story_id, int selected_id);

/// <summary>The recommendation service's answer.</summary>
public sealed record RecommendResultData(int[]? ids);
