/*
 * Finds the commands by reflection, picks one by name and turns its outcome into the exit code: 0
 * when Run returns true, 1 when it returns false. A refusal from the surroundings, an unknown name
 * and the two caught exceptions go through StartupException.Report, whose number is the exit code
 * instead.
 */
namespace Brinefall.Tools;

/// <summary>Runs the command named by the first argument. Every class that is an <see cref="ICommand"/> is on offer.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (Surroundings.Prepare() is { } refusal)
            return StartupException.Report(refusal);
        // Every command is created, not just the chosen one, and each needs a constructor without
        // parameters.
        var commands = typeof(Program)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommand)))
            .Select(type => (ICommand)Activator.CreateInstance(type)!)
            .OrderBy(command => command.Name)
            .ToList();
        if (commands.Find(command => command.Name == arguments.FirstOrDefault()) is not { } chosen)
        {
            commands.ForEach(command => Console.WriteLine($"{command.Name} {command.Usage}\n    {command.Summary}"));
            return arguments is [] or ["--help"] ? 0 : StartupException.Report($"Unknown command \"{arguments[0]}\".");
        }

        try
        {
            return chosen.Run(new Arguments(arguments.Skip(1))) ? 0 : 1;
        }
        catch (StartupException failure)
        {
            return StartupException.Report(failure.Message);
        }
        catch (DataFolderException failure)
        {
            return StartupException.Report(failure.Message);
        }
    }
}
