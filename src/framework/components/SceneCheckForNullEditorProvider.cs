/*
 * Walks the authored fields of loaded components by reflection and logs a warning for each empty
 * one. AutoTest starts a run: Collect picks the components, and CheckField follows their values
 * recursively, with the visited set and the missing count shared across the run. Starting the
 * component in a scene throws instead.
 */
using System.Reflection;

namespace Brinefall.Framework.Components;

/// <summary>An authoring check that reports every authored field of the loaded scenes that was left empty.</summary>
public sealed class SceneCheckForNullEditorProvider : Component
{
    /// <summary>The assemblies whose classes are examined; if empty, all components are.</summary>
    internal List<string> _accessible = ["Brinefall.Game", "DavoViraZor"];
    internal bool _enableClassPath = false;

    /// <summary>
    /// Compares by reference, so cycles end while distinct objects that are equal by value are each
    /// examined.
    /// </summary>
    private readonly HashSet<object> _visited = new(ReferenceEqualityComparer.Instance);
    private int _missing;

    public void AutoTest() => Process(Collect());

    protected override void OnStart() => throw RaycastBypassEditorUI.EditorOnly(this);

    private static string NameOf(FieldInfo field) => AuthoredFields.PropertyOf(field)?.Name ?? field.Name;

    private List<Component> Collect() =>
        Scenes
            .FindAll<Component>(includeInactive: true)
            .FindAll(found => _accessible.Count == 0 || IsAccessible(found));

    private void Process(List<Component> components)
    {
        _visited.Clear();
        _missing = 0;
        foreach (var component in components)
            CheckField(component, component.Node, component.GetType().Name);
        if (_missing == 0)
            Log.Info("All objects are healthy");
    }

    /// <summary>
    /// With an empty list this is false for every value, so components are still examined but
    /// nothing nested in them is.
    /// </summary>
    private bool IsAccessible(object value) => _accessible.Contains(value.GetType().Assembly.GetName().Name ?? "");

    /// <summary>
    /// An object reached by several paths is reported only under the first. A nested gap reads like
    /// Shop/Panel/Icon, or Shop/Panel(Shop)/Icon(PanelData) with class names on.
    /// </summary>
    private void CheckField(object owner, Node node, string path)
    {
        if (!_visited.Add(owner))
            return;
        foreach (var field in AuthoredFields.Of(owner.GetType()))
        {
            var value = field.GetValue(owner);
            var fieldPath = $"{path}/{NameOf(field)}" + (_enableClassPath ? $"({owner.GetType().Name})" : "");
            if (!value.Exists())
                Report(node, field, fieldPath);
            else if (value is not Enum && IsAccessible(value))
                CheckField(value, node, fieldPath);
        }
    }

    private void Report(Node node, FieldInfo field, string fieldPath)
    {
        _missing++;
        var kind = field.FieldType.IsAssignableTo(typeof(SceneObject)) ? "scene object" : "plain value";
        Log.Warning($"{node.Name} lacks {NameOf(field)} ({kind}). Field: {fieldPath}. Node: {node.Path}");
    }
}
