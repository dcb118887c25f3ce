namespace Brinefall.Game.Tasks;

/// <summary>The order in which tasks are played. A task's place in it is the id under which its progress is saved.</summary>
public sealed class TutorialQuestsExecutionOrder : LoadableSetup<TutorialQuestsExecutionOrder>
{
    internal List<SubTuskIdentifierModify> _executionOrder = [];

    /// <summary>Counts from 1; 0 for a task that is not in the order.</summary>
    public int GetOrder(SubTaskIdentifier id, int modify) =>
        _executionOrder.FindIndex(entry => entry.ExecutionOrder == id && entry.Modify == modify) + 1;

    public List<SubTuskIdentifierModify> GetFullOrder() => _executionOrder;

    /// <summary>Lists every identifier once, as declared.</summary>
    public void Reset() =>
        _executionOrder = [
            .. Enum.GetValues<SubTaskIdentifier>()
                .Where(id => id is not (SubTaskIdentifier.none or SubTaskIdentifier.tutorial_final))
                .Select(id => new SubTuskIdentifierModify(id)),
        ];

    public void SetOrders() =>
        _executionOrder = _executionOrder.ConvertAll(entry =>
            entry with
            {
                Id = GetOrder(entry.ExecutionOrder, entry.Modify),
            }
        );
}

/// <summary>One entry of the order: a task definition and its variant.</summary>
public struct SubTuskIdentifierModify(SubTaskIdentifier identifier, int modify = 0)
{
    public SubTaskIdentifier ExecutionOrder = identifier;
    public int Id;
    public bool Modified = modify != 0;
    internal int _modify = modify;

    public readonly int Modify => Modified ? _modify : 0;
}
