/*
 * Holds the task definitions and finds one by identifier and variant together.
 */
namespace Brinefall.Game.Tasks;

/// <summary>All the task definitions.</summary>
public sealed class TutorSetup : LoadableSetup<TutorSetup>
{
    internal List<SubTaskSetup> _subtasksSetup = [];

    public List<SubTaskSetup> GetTutorTasksList() => _subtasksSetup;

    /// <summary>
    /// The first match wins; null when no definition has both values.
    /// </summary>
    public SubTaskSetup? GetTaskInfo(SubTaskIdentifier identifier, int modify) =>
        _subtasksSetup.Find(setup => setup.SubTaskIdentifier == identifier && setup.Modify == modify);
}
