/*
 * Opens and closes the way down to the basement in step with the quest's status. GetPoints numbers
 * the invite points, and the handler stores the chosen number in the service, so that an open
 * quest keeps its entrance when the scene is loaded again. Apply is the one place where the
 * entrance is created or destroyed, and a signal can ask the current one to show itself.
 */
namespace Brinefall.Game.Tasks;

/// <summary>A place in the harbour where the way down may open.</summary>
public sealed class BasementInvitePoint : Component
{
    public int PointIndex { get; internal set; } = BasementProgressModel.NoEnterPoint;

    public Node SelfTransform => Node;

    public void SetIndex(int index) => PointIndex = index;
}

/// <summary>Keeps an entrance at one of the invite points for as long as a quest is open.</summary>
public sealed class BasementInviteHandler : Component
{
    internal BasementEnterTrigger _enterTrigger = null!;
    internal List<BasementInvitePoint> _invitePoints = [];

    private BasementEnterTrigger? _currentEnter;

    private static BasementService Service => Services.Get<BasementService>();

    /// <summary>Collects and numbers the points below this node.</summary>
    public void GetPoints()
    {
        // The numbers follow the order of the list and must equal the positions in it, because
        // OpenEntrance picks by PointIndex and then uses that as an index. Reordering the points
        // moves the entrance of a saved quest.
        _invitePoints = Node.GetAllInChildren<BasementInvitePoint>();
        for (var i = 0; i < _invitePoints.Count; i++)
            _invitePoints[i].SetIndex(i);
    }

    protected override void OnStart()
    {
        var transaction = Service.QuestTransaction;
        transaction.QuestStatusChanged += Apply;
        WhenDestroyed(() => transaction.QuestStatusChanged -= Apply);
        // The service may have restored a quest before this handler subscribed, so the present
        // status is applied by hand.
        Apply(transaction.Status);
        Services.Signals.Subscribe<ShowInvitePointSignal>(_ => _currentEnter?.ShowEnterPoint()).AddTo(this);
    }

    private void Apply(BasementQuestWorkingStatus status)
    {
        if (status is BasementQuestWorkingStatus.received or BasementQuestWorkingStatus.in_progress)
        {
            // Going from received to in progress keeps the entrance that is already there.
            _currentEnter ??= OpenEntrance();
        }
        else if (status != BasementQuestWorkingStatus.none)
        {
            // Forgetting the number makes the next quest draw a new point; this happens as soon as
            // the steps are done.
            Service.EnterPointIndex = BasementProgressModel.NoEnterPoint;
            _currentEnter?.Node.Destroy();
            _currentEnter = null;
        }
    }

    private BasementEnterTrigger OpenEntrance()
    {
        // A number outside the list is drawn again: with 4 points, both -1 and 4 lead to a new
        // pick, while 0 to 3 are kept.
        if (Service.EnterPointIndex < 0 || Service.EnterPointIndex >= _invitePoints.Count)
            Service.EnterPointIndex = Rng.Shared.Pick(_invitePoints).PointIndex;
        var entrance = _enterTrigger.Instantiate(_invitePoints[Service.EnterPointIndex].SelfTransform);
        entrance.Node.LocalPosition = Vector3.Zero;
        entrance.PlayerTriggered += () => Travel.To(SceneName.Basement, Services.Get<Player>());
        return entrance;
    }
}
