namespace Brinefall.Game;

/// <summary>Checks that a clip carries the events that combat relies on.</summary>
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
