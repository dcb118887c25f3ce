namespace Brinefall.Tools;

/// <summary>One of the developer's tools.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>The arguments, as the list of commands shows them.</summary>
    string Usage { get; }

    string Summary { get; }

    /// <summary>Whether all that it checks is in order.</summary>
    bool Run(Arguments arguments);
}
