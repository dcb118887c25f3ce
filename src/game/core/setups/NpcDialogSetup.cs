namespace Brinefall.Game;

/// <summary>One line that a character says.</summary>
public sealed class NpcDialogData
{
    public Node? NpcRender { get; init; }

    public CustomTermView DialogTerm { get; init; } = null!;

    public CustomTermView NpcName { get; init; } = null!;

    public SoundType SoundType { get; init; } = SoundType.StoneMachine;

    public bool UseAlternativeView { get; init; }
}

/// <summary>What one character says, line by line.</summary>
public sealed class NpcDialogSetup : Asset
{
    internal List<NpcDialogData> _dialogSequence = [];
    internal EntityType _entityDialogType;
    internal bool _isBubbleSpeechDialog;

    public IReadOnlyList<NpcDialogData> DialogSequence => _dialogSequence;

    public EntityType EntityDialogType => _entityDialogType;

    public bool IsBubbleSpeechDialog => _isBubbleSpeechDialog;
}

/// <summary>The characters' dialogs by key.</summary>
public sealed class NpcDialogContainerSetup : Asset
{
    internal List<KeyValue> _allDialogsList = [];
    private readonly Dictionary<string, NpcDialogSetup> _allDialogs = [];

    public NpcDialogSetup? GetNpcDialogSetupByKey(string key)
    {
        if (_allDialogs.Count == 0)
            Save();
        if (!_allDialogs.TryGetValue(key, out var dialog))
            Journal.Error($"Not dialog by key {key}. Try get dialog in GetNpcDialogSetupByKey");
        return dialog;
    }

    /// <summary>Rebuilds the lookup table from the list; a key listed twice fails there, with what came before it in.</summary>
    public void Save()
    {
        _allDialogs.Clear();
        foreach (var entry in _allDialogsList)
            _allDialogs.Add(entry.Key, entry.DialogSetup);
    }

    public sealed record KeyValue(string Key, NpcDialogSetup DialogSetup);
}
