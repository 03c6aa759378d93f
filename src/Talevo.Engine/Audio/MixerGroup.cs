namespace Talevo.Engine.Audio;

/// <summary>A named channel of the <see cref="Mixer"/>, whose level also applies to the groups under it.</summary>
public sealed class MixerGroup
{
    internal MixerGroup(string name, MixerGroup? parent, string? parameter) =>
        (Name, Parent, Parameter) = (name, parent, parameter);

    public string Name { get; }

    internal MixerGroup? Parent { get; }

    internal string? Parameter { get; }

    internal float Decibels { get; set; }

    internal float Gain => Decibels <= Mixer.Silence ? 0 : MathF.Pow(10, Decibels / 20) * (Parent?.Gain ?? 1);
}
