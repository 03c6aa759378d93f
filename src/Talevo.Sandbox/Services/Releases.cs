namespace Talevo.Sandbox.Services;

/// <summary>The version file that the app compares itself with.</summary>
public sealed class Releases : Topic
{
    /// <summary>The oldest version that may still run.</summary>
    public string Require { get; set; } = "1.0.0";

    /// <summary>The newest version; at first the one that this sandbox was built with.</summary>
    public string Current { get; set; } = typeof(Releases).Assembly.GetName().Version!.ToString(3);

    protected internal override void Register() =>
        Get("/{game}/mobile/version.json", _ => WebReply.Json(new { Require, Current }));
}
