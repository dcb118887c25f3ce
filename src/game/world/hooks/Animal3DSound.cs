namespace Brinefall.Game.World;

/// <summary>An animal's voice, heard from where it is.</summary>
public sealed class Animal3DSound : Component
{
    internal AudioSource _source = null!;
    internal SoundRandomPlay _sound = new();

    public void TryPlay()
    {
        if (!_sound.CanPlaySound())
            return;
        _source.Clip = Services.Sounds.GetRandomClipByType(_sound.Type);
        _source.Play();
    }
}
