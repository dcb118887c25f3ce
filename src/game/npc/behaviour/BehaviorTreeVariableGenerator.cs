using System.Text;

namespace Brinefall.Game.Npc;

/// <summary>A development aid that writes a tree's variable names out as a class of constants.</summary>
public static class BehaviorTreeVariableGenerator
{
    /// <summary>Returns the path of the file it wrote.</summary>
    public static string Generate(BehaviourTree tree, string treeName, string outputFolder)
    {
        var className = $"{treeName}Variables";
        var path = Path.Combine(Directory.CreateDirectory(outputFolder).FullName, $"{className}.cs");
        File.WriteAllText(path, ClassGenerator.Constants(className, tree.VariableNames.Where(name => name != "")));
        return path;
    }
}

/// <summary>Writes source text.</summary>
public static class ClassGenerator
{
    /// <summary>A static class with one string constant per name, each holding its own name.</summary>
    public static string Constants(string className, IEnumerable<string> names)
    {
        var source = new StringBuilder(
            $"namespace {typeof(ClassGenerator).Namespace};\n\npublic static class {className}\n{{\n"
        );
        foreach (var name in names)
            source.Append($"    public const string {name} = \"{name}\";\n");
        return source.Append("}\n").ToString();
    }
}
