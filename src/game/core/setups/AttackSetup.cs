namespace Brinefall.Game;

/// <summary>A plain weapon attack.</summary>
public sealed class AttackSetup : Asset
{
    public AnimationClip? AttackAnimation { get; set; }

    public float AttackDamage { get; init; }

    public float AttackDelay { get; init; }

    public float AttackAnimationTime => AttackAnimation?.Length ?? 0;

    /// <summary>Drops a clip that never switches the weapon on and off.</summary>
    public void Validate() =>
        AttackAnimation = ClipCheck.Require(AttackAnimation, ["Disable", "Enable"], "It is not Attack animation");
}

internal static class ClipCheck
{
    /// <summary>The clip if it has all the events; otherwise null, after one error for each that it lacks.</summary>
    public static AnimationClip? Require(AnimationClip? clip, string[] events, string error)
    {
        var missing = clip is null ? [] : events.Except(clip.Events.Select(clipEvent => clipEvent.Name)).ToList();
        missing.ForEach(_ => Journal.Error(error));
        return missing.Count == 0 ? clip : null;
    }
}
