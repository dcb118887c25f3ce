namespace Brinefall.Game.Utils;

/// <summary>One entry of the sound catalogue.</summary>
public sealed record Sound(SoundType Type, SoundInfo SoundInfo);

/// <summary>How a sound is played. One of its clips is drawn each time.</summary>
public sealed class SoundInfo
{
    public AudioClip[] AudioClips { get; set; } = [];

    public VolumeData VolumeData { get; set; } = VolumeData.Constant(1);

    public PitchData PitchData { get; set; } = PitchData.Constant(1);

    public StereoData StereoData { get; set; } = new();

    public MixerGroup MixerGroup { get; set; } = MixerGroup.SFX;

    public bool SideEffectSound
    {
        get;
        set
        {
            field = value;
            OnSideEffectPropertyChange();
        }
    }

    /// <summary>Whether <see cref="StereoData"/> is applied when the sound is played on an object.</summary>
    public bool Is3DSound { get; set; }

    public SideEffectData SideEffectData { get; set; } = new();

    private void OnSideEffectPropertyChange() => MixerGroup = SideEffectSound ? MixerGroup.SideChange : MixerGroup.SFX;
}

/// <summary>Whether a setting is its constant, or is drawn between its bounds at each play.</summary>
public enum ValueType
{
    Constant,
    Random,
}

public sealed record VolumeData(ValueType ValType, float ConstantVolume, float MinVolume, float MaxVolume)
{
    public static VolumeData Constant(float volume) => new(ValueType.Constant, volume, 0, 0);

    public static VolumeData Between(float min, float max) => new(ValueType.Random, 0, min, max);
}

public sealed record PitchData(ValueType ValType, float ConstantPitch, float MinPitch, float MaxPitch)
{
    public static PitchData Constant(float pitch) => new(ValueType.Constant, pitch, 0, 0);

    public static PitchData Between(float min, float max) => new(ValueType.Random, 0, min, max);
}

/// <summary>How a sound on an object carries, and how long it takes to fade when stopped.</summary>
public sealed record StereoData(
    float SpatialBlend = 1,
    AudioRolloff VolumeRolloff = AudioRolloff.Logarithmic,
    float MinDistance = 1,
    float MaxDistance = 500,
    float Spread = 0,
    float FadeInDuration = 0,
    float FadeOutDuration = 0
);

/// <summary>By how many percent a sound ducks the others, and for how many seconds, down and up together.</summary>
public sealed record SideEffectData(
    ValueType PercentValueType = ValueType.Constant,
    float ConstantSidePercent = 0,
    float MinSidePercent = 0,
    float MaxSidePercent = 0,
    ValueType TimeValueType = ValueType.Constant,
    float ConstantSideTime = 0,
    float MinSideTime = 0,
    float MaxSideTime = 0
);
