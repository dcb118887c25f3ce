namespace Brinefall.Game.Utils;

/// <summary>A reference by key to the scenery of a basement.</summary>
public sealed class BasementReference(string guid) : ComponentReference<Basement>(guid);
