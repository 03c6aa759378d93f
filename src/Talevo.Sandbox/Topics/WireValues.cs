namespace Talevo.Sandbox.Topics;

/// <summary>Values in the forms that the messages carry them in.</summary>
static class WireValues
{
    public static uint Flag(bool value) => value ? 1u : 0;
}
