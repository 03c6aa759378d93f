/*
 * Reduces a run of novel commands to the stage they leave behind. AssignCommand takes them in
 * story order and overwrites the slot of the matching layer, and SetupCommand appends the present
 * slots to a growing list. The slots are not cleared in between, so a background set in one script
 * still stands in the next one's snapshot.
 */
using Talevo.Story.Script;

namespace Talevo.Story.Loading;

/// <summary>Folds a visual novel's commands to the last one of each layer: what is on stage after them.</summary>
public sealed class NovelCommand
{
    /// <summary>
    /// Slots are indexed by the enum's value, so the positions must run from 0 without gaps.
    /// </summary>
    readonly NovelCharacterCommand?[] charCommand = new NovelCharacterCommand?[
        Enum.GetValues<NovelCharacterCommand.Position>().Length
    ];
    readonly List<ICommand> command = [];
    BGCommand? bgCommand;
    FGCommand? fgCommand;
    FGMiniCommand? fgminiCommand;
    /// <summary>
    /// Starts as an empty command instead of null, so a snapshot contains a music command even
    /// before any script names one.
    /// </summary>
    MusicCommand musicCommand = new(LayerCommand.Empty);
    CGCommand? cgCommand;
    NovelImageCommand? imageCommand;

    /// <summary>
    /// A null item matches no layer and changes nothing.
    /// </summary>
    public void AssignCommand(ICommand? item)
    {
        bgCommand = item as BGCommand ?? bgCommand;
        fgCommand = item as FGCommand ?? fgCommand;
        fgminiCommand = item as FGMiniCommand ?? fgminiCommand;
        musicCommand = item as MusicCommand ?? musicCommand;
        cgCommand = item as CGCommand ?? cgCommand;
        imageCommand = item as NovelImageCommand ?? imageCommand;
        if (item is NovelCharacterCommand character)
            charCommand[(int)character.PositionSlot] = character;
    }

    /// <summary>Appends the commands that set the present stage up to <see cref="GetCommand"/>.</summary>
    public void SetupCommand() =>
        command.AddRange([
            .. charCommand.OfType<ICommand>(),
            .. Shown(bgCommand, fgCommand, fgminiCommand),
            musicCommand,
            .. Shown(cgCommand, imageCommand),
        ]);

    /// <summary>
    /// Hands out the live list, so a later SetupCommand adds to what the caller holds.
    /// </summary>
    public List<ICommand> GetCommand() => command;

    static IEnumerable<ICommand> Shown(params LayerCommand?[] layers) =>
        layers.OfType<LayerCommand>().Where(layer => !layer.IsEmpty);
}
