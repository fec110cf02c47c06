namespace Depthfire.Engine.Animation;

/// <summary>
/// Keyframed node properties and timed events, built fluently by a template:
/// <code>
/// new AnimationClip("Open", 0.5f)
///     .Key("Body/Mouth", AnimProperty.ScaleY, 0f, 0f).Key("Body/Mouth", AnimProperty.ScaleY, 0.5f, 1f)
///     .Event(0.5f, "OnOpened");
/// </code>
/// A clip is plain data shared by every animator that plays it; the animators keep the playback state.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimTrack> tracks = [];
    private AnimEvent[] events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool Loop { get; private set; }

    public IReadOnlyList<AnimTrack> Tracks => tracks;

    /// <summary>Events sorted by time (equal times keep the order they were added in).</summary>
    public ReadOnlySpan<AnimEvent> Events => events;

    public AnimationClip Looping(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    /// <summary>Adds a key: at <paramref name="time"/> seconds the property of the node at <paramref name="path"/> is <paramref name="value"/>.</summary>
    public AnimationClip Key(string path, AnimProperty property, float time, float value)
    {
        Track(path, property).Curve.Add(time, value);
        return this;
    }

    /// <summary>Adds several keys as time, value pairs: <c>Keys("Fin", AnimProperty.Rotation, 0f, -10f, 0.5f, 10f, 1f, -10f)</c>.</summary>
    public AnimationClip Keys(string path, AnimProperty property, params ReadOnlySpan<float> timeValuePairs)
    {
        AnimTrack track = Track(path, property);
        for (int i = 0; i + 1 < timeValuePairs.Length; i += 2)
        {
            track.Curve.Add(timeValuePairs[i], timeValuePairs[i + 1]);
        }

        return this;
    }

    /// <summary>A ramp over the whole clip: <paramref name="from"/> at 0, <paramref name="to"/> at the end.</summary>
    public AnimationClip Tween(string path, AnimProperty property, float from, float to)
        => Key(path, property, 0f, from).Key(path, property, Length, to);

    public AnimationClip Active(string path, float time, bool active) => Key(path, AnimProperty.Active, time, active ? 1f : 0f);

    public AnimationClip ColliderOn(string path, float time, bool enabled) => Key(path, AnimProperty.ColliderEnabled, time, enabled ? 1f : 0f);

    public AnimationClip SpriteAt(string path, float time, int sprite) => Key(path, AnimProperty.Sprite, time, sprite);

    /// <summary>Frame animation: sprite <c>i</c> shows from <c>i × frameTime</c>.</summary>
    public AnimationClip Frames(string path, float frameTime, params ReadOnlySpan<int> sprites)
    {
        for (int i = 0; i < sprites.Length; i++)
        {
            SpriteAt(path, i * frameTime, sprites[i]);
        }

        return this;
    }

    /// <summary>Calls <paramref name="method"/> (no arguments) on the animator's object when playback reaches <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method)
    {
        int at = events.Length;
        while (at > 0 && events[at - 1].Time > time)
        {
            at--;
        }

        var grown = new AnimEvent[events.Length + 1];
        Array.Copy(events, 0, grown, 0, at);
        grown[at] = new AnimEvent(time, method);
        Array.Copy(events, at, grown, at + 1, events.Length - at);
        events = grown;
        return this;
    }

    private AnimTrack Track(string path, AnimProperty property)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Property == property && string.Equals(tracks[i].Path, path, StringComparison.Ordinal))
            {
                return tracks[i];
            }
        }

        var track = new AnimTrack(path, property);
        tracks.Add(track);
        return track;
    }
}
