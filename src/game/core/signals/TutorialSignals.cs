/*
 * Carries tutorial and character messages between features over the signal bus. Firing calls the
 * subscribers before it returns, so a sender must fill in the fields first. Classes without
 * members tell their subscribers everything by their type alone.
 */
namespace Brinefall.Game;

/// <summary>Task progress changed; whoever depends on the current task looks again.</summary>
[Signal]
public sealed class TutorRecheck
{
    public TasksType tasksType;
}

[Signal]
public sealed class RefreshTutorPanel;

[Signal]
public sealed class CloseTutorArrow;

[Signal]
public sealed class CloseGhostView;

[Signal]
public sealed class ShowTutorPlace;

[Signal]
public sealed class ShowInvitePointSignal;

/// <summary>Opens or closes the pointing hands or the joystick hint.</summary>
[Signal]
public sealed class HintSignal
{
    /// <summary>
    /// A new signal opens the hint unless told otherwise; closing one means setting this to false
    /// before firing.
    /// </summary>
    public bool isOpen = true;
    public Vector3 transformPosition;
    public Node? parent;
    public HelperType hintType;
}

[Signal]
public sealed class TutorPointerColliderSignal
{
    public EntityType EntityType;
}

[Signal]
public sealed class NpcInteractionSignal
{
    public EntityType EntityType;
}

[Signal]
public sealed class FindingObject
{
    public EntityType EntityType;
}

[Signal]
public sealed class ShowErrorOnItSelfSignal
{
    public Vector3 Pos;
}

[Signal]
public sealed record ShowNpcDialogSignal(string DialogKey);

[Signal]
public sealed record NpcReadyToTalkSignal(NpcReactionTypeEnum NpcReactionTypeEnum, Node NpcTransform);
