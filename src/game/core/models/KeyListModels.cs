/*
 * Stores sets of save keys, one model for each kind of one-time event. The abstract base does the
 * adding, removing, clearing and checking on the list that a derived model supplies through Keys.
 * The derived models hold the serialized list and give these operations their own public names.
 * Membership is a plain search of that list.
 */
using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>A progress model that remembers a list of save keys.</summary>
public abstract class KeyListModel : ProgressModel
{
    /// <summary>
    /// Must return the stored list itself, not a copy: the base class changes it in place, and
    /// changes to a copy would never reach the saved field.
    /// </summary>
    protected abstract List<string> Keys { get; }

    protected internal sealed override void Check(ModelCheck check) => check.Each(Keys, "a key", _ => { });

    public void ClearData()
    {
        Keys.Clear();
        MarkAsDirty();
    }

    protected void Remember(string key)
    {
        // No search for an existing entry comes first, so remembering the same key twice stores it
        // twice.
        Keys.Add(key);
        MarkAsDirty();
    }

    protected void Forget(string key)
    {
        // Takes out the first match only: with "a" stored twice, one call leaves one "a" and
        // Contains still answers true. An absent key changes nothing in the list, yet the model is
        // marked dirty.
        Keys.Remove(key);
        MarkAsDirty();
    }
}

/// <summary>The unlock conditions that were met and confirmed.</summary>
public sealed class UnlockConditionsModel : KeyListModel
{
    [JsonProperty]
    private readonly List<string> _unlockedConditions = [];

    protected override List<string> Keys => _unlockedConditions;

    public void AddUnlockCondition(string savedUnlockCondition) => Remember(savedUnlockCondition);

    public bool IsUnlockedCondition(string key) => Keys.Contains(key);
}

/// <summary>The chests already opened.</summary>
public sealed class ChestsModel : KeyListModel
{
    [JsonProperty]
    private readonly List<string> _openedChests = [];

    protected override List<string> Keys => _openedChests;

    public void Add(string saveKey) => Remember(saveKey);

    public void Remove(string saveKey) => Forget(saveKey);

    public bool Contains(string saveKey) => Keys.Contains(saveKey);
}

/// <summary>The placed tools already picked up.</summary>
public sealed class CollectTutorItemModel : KeyListModel
{
    [JsonProperty]
    private readonly List<string> _collectedTutorItems = [];

    protected override List<string> Keys => _collectedTutorItems;

    public void CollectTutorItem(string tutorItemKey) => Remember(tutorItemKey);

    public void RemoveCollectedItem(string tutorItemKey) => Forget(tutorItemKey);

    public bool ItemWasCollected(string tutorItemKey) => Keys.Contains(tutorItemKey);
}

/// <summary>The characters already talked to.</summary>
public sealed class NpcInteractionModel : KeyListModel
{
    [JsonProperty]
    private readonly List<string> _npcInteracted = [];

    protected override List<string> Keys => _npcInteracted;

    public void InteractWithNpc(string npcInteractionKey) => Remember(npcInteractionKey);

    public void RemoveInteractionWithNpc(string npcInteractionKey) => Forget(npcInteractionKey);

    public bool NpcWasInteracted(string npcInteractionKey) => Keys.Contains(npcInteractionKey);
}
