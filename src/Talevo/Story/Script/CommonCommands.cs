namespace Talevo.Story.Script;

/// <summary>The room ends here.</summary>
public sealed record EndRoomCommand : ICommand;

/// <summary>The room ends here, and the reader may save a checkpoint.</summary>
public sealed record CheckpointCommand : ICommand;

/// <summary>Names the pictures that are shown when the reader leaves.</summary>
public sealed record ImageOnExit(IReadOnlyList<string> Image) : ICommand;

/// <summary>Switches named effects on or off; no reader draws any.</summary>
public sealed record EffectCommand(IReadOnlyList<(string Name, bool On)> Effect) : ICommand;

/// <summary>Changes or stops the music.</summary>
public sealed record MusicCommand(string Music) : LayerCommand(Music);

/// <summary>Plays a sound effect.</summary>
public sealed record SoundCommand(string Sound) : ICommand;

/// <summary>A full-screen picture, with a sound and music unless these are "".</summary>
public sealed record CGCommand(string CG, bool Fade, string Sound, string Music) : LayerCommand(CG);

/// <summary>A pause, in seconds.</summary>
public sealed record DelayCommand(float Delay) : ICommand;
