namespace Brinefall.Game.Utils;

/// <summary>Lets an ambient sound through now and then: at most once per period, and then only by chance.</summary>
public sealed class SoundRandomPlay
{
    internal SoundType _type = SoundType.None;
    internal float _periodicityInSeconds = 4;
    internal float _probability = 0.7f;
    internal bool _oneTimeAction = false;

    private float _lastCheckTime;
    private bool _audioIsPlayed;

    public SoundType Type => _type;

    /// <summary>
    /// A check that comes after the period starts the next period, whatever its answer. Once a one-time sound has
    /// played, the period no longer holds it back and every check goes straight to the draw.
    /// </summary>
    public bool CanPlaySound()
    {
        if (Time.Now - _lastCheckTime < _periodicityInSeconds && !_audioIsPlayed)
            return false;
        _lastCheckTime = Time.Now;
        if (Rng.Value > _probability)
            return false;
        if (_oneTimeAction)
            _audioIsPlayed = true;
        return true;
    }

    public bool TryPlayingSound(SoundPlayer player, Node? owner)
    {
        if (!CanPlaySound())
            return false;
        player.PlaySoundByType(_type, parent: owner);
        return true;
    }
}
