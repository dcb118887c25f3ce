/*
 * Keeps volumes from 0 to 1 in the AudioModel by group name, and turns them into decibels for the
 * mixer parameter of the same name. The constructor applies the stored volumes, and does so again
 * whenever the data service reports changed models. Ducking and muting write to the mixer only, so
 * the model still holds the volume to come back to. Dialog events are passed on as sounds until
 * Dispose removes the handlers.
 */
namespace Brinefall.Game.Utils;

/// <summary>Applies, stores and ducks the volumes of the mixer's groups, and gives dialogs their sounds.</summary>
public sealed class AudioController : IDisposable
{
    /// <summary>
    /// The bottom of the scale for volumes: 0.5 gives -30 dB, and 0 gives -60 dB, not the -80 dB of
    /// MuteAudio.
    /// </summary>
    private const float FloorDecibels = -60;
    private const float MutedDecibels = -80;
    private const float UnmutedDecibels = 2;

    private readonly AudioMixer _audioMixer;
    private readonly SoundPlayer _soundPlayer;
    private readonly ProjectDatasContainer _projectDatasContainer = Services.Data;
    private readonly IDialogService _dialogService = Services.Dialogs;
    private readonly IDataService _dataService = Services.Get<IDataService>();
    /// <summary>
    /// Holds a type once however often it is opened, so two opens of one type followed by two hides
    /// give one closing sound.
    /// </summary>
    private readonly HashSet<Type> _showedDialogs = [];

    public AudioController(AudioMixer audioMixer, SoundPlayer soundPlayer, SoundContainer soundContainer)
    {
        (_audioMixer, _soundPlayer) = (audioMixer, soundPlayer);
        soundPlayer.SetSoundContainer(soundContainer);
        _dialogService.DialogShown += OnDialogOpen;
        _dialogService.DialogHide += OnDialogHide;
        InitializeMixerGroups();
        _dataService.ModelsDataChanged += InitializeMixerGroups;
    }

    private AudioModel Model => _projectDatasContainer.AudioModel;

    /// <summary>Decibels for a volume from 0 to 1.</summary>
    public static float GetVolume(float value) => Maths.Lerp(FloorDecibels, 0, value);

    /// <summary>Applies the stored volumes; a group that has none yet is stored as full.</summary>
    public void InitializeMixerGroups()
    {
        // The model answers 0 for a group it does not know, so without the ContainMixerGroup test
        // a new group would start at the bottom of the scale.
        foreach (var name in Enum.GetNames<MixerGroup>().Where(name => name != nameof(MixerGroup.Music)))
            SetGroupVolumeByName(name, Model.ContainMixerGroup(name) ? Model.GetVolume(name) : 1);
    }

    public void SetGroupVolume(MixerGroup group, float normalizedVolume) =>
        SetGroupVolumeByName(group.ToString(), normalizedVolume);

    public void SetGroupVolumeByName(string groupName, float normalizedVolume)
    {
        SetGroupVolumeWithoutSaving(groupName, normalizedVolume);
        Model.SetVolume(groupName, normalizedVolume);
    }

    public void SetGroupVolumeWithoutSaving(string groupName, float normalizedVolume)
    {
        // A duck in progress would bring the old volume back.
        Tweens.Kill(DuckId(groupName));
        // Has to come after the kill, because the duck's OnKill handler writes its old base volume
        // to this same parameter.
        _audioMixer.SetParameter(groupName, GetVolume(normalizedVolume));
    }

    public float GetGroupVolume(MixerGroup group) => Model.GetVolume(group.ToString());

    /// <summary>
    /// There is no separate on flag: off is a stored 0, and on stores 1 whatever the volume was
    /// before.
    /// </summary>
    public void SetActiveGroup(MixerGroup group, bool isActive) => SetGroupVolume(group, isActive ? 1 : 0);

    public bool IsGroupActive(MixerGroup group) => GetGroupVolume(group) > 0;

    /// <summary>Lowers the group by a percentage and brings it back, within <paramref name="sideTime"/>.</summary>
    public void SideEffectGroup(MixerGroup group, float sidePercent, float sideTime)
    {
        var name = group.ToString();
        // Read from the model, not from the mixer, so a duck that begins during another still aims
        // to return to the stored volume.
        var baseVolume = GetGroupVolume(group);
        // A base volume of 0.8 ducked by 25 percent goes from -12 dB to -24 dB (volume 0.6) in the
        // first half of the time, and back in the second.
        Tweens
            .Sequence()
            .Append(_audioMixer.TweenParameter(name, GetVolume((1 - sidePercent / 100) * baseVolume), sideTime / 2))
            .Append(_audioMixer.TweenParameter(name, GetVolume(baseVolume), sideTime / 2))
            .Named(DuckId(name))
            .OnKill(() => _audioMixer.SetParameter(name, GetVolume(baseVolume)));
    }

    public void SideEffectVolume(MixerGroup group, float sidePercent, float sideTime) =>
        SideEffectGroup(group, sidePercent, sideTime);

    public void MuteAudio() => _audioMixer.SetParameter(nameof(MixerGroup.Master), MutedDecibels);

    public void UnmuteAudio() => _audioMixer.SetParameter(nameof(MixerGroup.Master), UnmutedDecibels);

    public void Dispose()
    {
        // The services would otherwise go on calling this controller, and keep it alive, after its
        // owner is done with it.
        _dialogService.DialogShown -= OnDialogOpen;
        _dialogService.DialogHide -= OnDialogHide;
        _dataService.ModelsDataChanged -= InitializeMixerGroups;
    }

    private static string DuckId(string groupName) => $"Duck {groupName}";

    private void OnDialogOpen(Type type)
    {
        _showedDialogs.Add(type);
        _soundPlayer.PlaySoundByType(SoundType.UIDialogOpen);
    }

    private void OnDialogHide(Type type)
    {
        if (_showedDialogs.Remove(type))
            _soundPlayer.PlaySoundByType(SoundType.UIDialogClose);
    }
}
