/*
 * Pairs reaction kinds with icons and finds an icon by scanning the list.
 */
namespace Brinefall.Game;

public enum NpcReactionTypeEnum
{
    None,
    Exclamation,
}

public sealed record NpcReactionData(NpcReactionTypeEnum NpcReactionTypeEnum, Sprite ReactionSprite);

/// <summary>The icons that pop up over a character who reacts.</summary>
public sealed class NpcReactionsSetup : LoadableSetup<NpcReactionsSetup>
{
    public List<NpcReactionData> NpcReactionDatas { get; init; } = [];

    /// <summary>
    /// The first match wins if a kind is listed twice; an unlisted kind throws
    /// InvalidOperationException.
    /// </summary>
    public Sprite GetReactionSprite(NpcReactionTypeEnum npcReactionTypeEnum) =>
        NpcReactionDatas.First(data => data.NpcReactionTypeEnum == npcReactionTypeEnum).ReactionSprite;
}
