/*
 * Poses scene objects from the tracks of one clip. For each track, Apply has Resolve fill or check
 * a cached target slot, then samples the track's curves and writes the result to the object,
 * blending by weight. The slots run parallel to the clip's tracks by index and keep what was found
 * between calls, so the scene is searched only for a slot with no living object that is not marked
 * missing. A driver holds one binding per clip and reuses it.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Animation;

/// <summary>
/// A clip's tracks tied to the objects below one owner. Targets are found by path when first needed and again
/// when they are gone; a path that leads nowhere is logged once and skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip _clip;
    private readonly Transform _root;
    /// <summary>
    /// Sized once, in the constructor; the double bound in Apply keeps the index valid if the
    /// clip's track list changes length later, and tracks beyond the first size are not posed.
    /// </summary>
    private readonly Target[] _targets;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        _clip = clip;
        _root = root;
        _targets = new Target[clip.Tracks.Count];
    }

    public AnimationClip Clip => _clip;

    /// <summary>Poses the targets at a time of the clip; a weight below 1 blends from their current values.</summary>
    public void Apply(float time, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        List<ClipTrack> tracks = _clip.Tracks;
        for (int i = 0; i < tracks.Count && i < _targets.Length; i++)
        {
            ClipTrack track = tracks[i];
            if (!Resolve(i, track))
            {
                continue;
            }

            Apply(ref _targets[i], track, time, weight);
        }
    }

    /// <summary>
    /// Blending starts from the value the object has now, so calls build on each other: a position
    /// of 10, a sample of 20 and a weight of 0.25 give 12.5, and the next layer blends from there.
    /// </summary>
    private static void Apply(ref Target target, ClipTrack track, float time, float weight)
    {
        Transform t = target.Object!.Transform;
        switch (track.Channel)
        {
            case ClipChannel.Position:
                t.LocalPosition = Blend(t.LocalPosition, Sample(track, time, t.LocalPosition), weight);
                break;
            case ClipChannel.Scale:
                t.LocalScale = Blend(t.LocalScale, Sample(track, time, t.LocalScale), weight);
                break;
            case ClipChannel.Rotation:
                // The current angles are read only when a curve is missing, since only then does
                // Sample fall back on them. The blend runs on quaternions rather than on the three
                // angles, so it turns directly between the two rotations.
                Quaternion to = Quaternion.Euler(Sample(track, time, track.X is null || track.Y is null || track.Z is null ? t.LocalEulerAngles : default));
                t.LocalRotation = weight >= 1f ? to : Quaternion.Slerp(t.LocalRotation, to, weight);
                break;
            case ClipChannel.Color when target.Color is not null || target.Material is not null:
                // Reads from the same receiver that is written below, so a channel without a curve
                // keeps its own value there.
                Color c = target.Color?.Color ?? target.Material!.Color;
                var sampled = new Color(
                    track.X?.Evaluate(time) ?? c.R,
                    track.Y?.Evaluate(time) ?? c.G,
                    track.Z?.Evaluate(time) ?? c.B,
                    track.W?.Evaluate(time) ?? c.A);
                Color blended = weight >= 1f ? sampled : Color.Lerp(c, sampled, weight);
                if (target.Color is not null)
                {
                    target.Color.Color = blended;
                }
                else
                {
                    target.Material!.Color = blended;
                }

                break;
            case ClipChannel.UvOffset when target.Uv is not null:
                Vector2 uv = target.Uv.UvOffset;
                var offset = new Vector2(track.X?.Evaluate(time) ?? uv.X, track.Y?.Evaluate(time) ?? uv.Y);
                target.Uv.UvOffset = weight >= 1f ? offset : Vector2.Lerp(uv, offset, weight);
                break;
            case ClipChannel.Member when target.Member is not null && track.X is not null:
                float value = track.X.Evaluate(time);
                // The current value is read only for a partial weight; at full weight the member
                // is just set.
                target.Member.Set(target.Owner!, weight >= 1f ? value : Mathf.Lerp(target.Member.Get(target.Owner!), value, weight));
                break;
            // On and off cannot be blended, so a weight below 0.5 leaves the object as it is. At
            // 0.5 or more the sample decides alone: 1 switches it on, 0.5 or less switches it off.
            case ClipChannel.Active when track.X is not null && weight >= 0.5f:
                target.Object!.SetActive(track.X.Evaluate(time) > 0.5f);
                break;
        }
    }

    /// <summary>
    /// An axis without a curve keeps its current value, so a track with only X moves an object
    /// along X and leaves Y and Z to others.
    /// </summary>
    private static Vector3 Sample(ClipTrack track, float time, Vector3 current) => new(
        track.X?.Evaluate(time) ?? current.X,
        track.Y?.Evaluate(time) ?? current.Y,
        track.Z?.Evaluate(time) ?? current.Z);

    private static Vector3 Blend(Vector3 from, Vector3 to, float weight) => weight >= 1f ? to : Vector3.Lerp(from, to, weight);

    private bool Resolve(int i, ClipTrack track)
    {
        ref Target target = ref _targets[i];
        // While the object lives, its receivers are not looked up again. A slot whose object lacks
        // the receiver is thus skipped on each call without a new search, and a component added
        // later is not noticed.
        if (EngineObject.Exists(target.Object))
        {
            return HasReceiver(ref target, track.Channel);
        }

        if (target.Missing)
        {
            return false;
        }

        // An empty path means the owner's own object.
        Transform? found = track.Path.Length == 0 ? _root : _root.Find(track.Path);
        if (found is null || !EngineObject.Exists(found.GameObject))
        {
            // Replacing the whole slot also drops references to an object that is gone. From then
            // on the Missing test above ends the search for this binding, even if an object
            // appears at the path later.
            target = new Target { Missing = true };
            Log.WarnOnce("clip-path:" + _clip.Name + ":" + _root.GameObject.Name + ":" + track.Path, "Clip '" + _clip.Name + "' on '" + _root.GameObject.Name + "' animates '" + track.Path + "', which is not there");
            return false;
        }

        target.Object = found.GameObject;
        target.Color = found.GameObject.GetComponent<IColorTarget>();
        target.Uv = found.GameObject.GetComponent<IUvOffsetTarget>();
        // A colour target takes precedence; the material is looked up only without one.
        target.Material = target.Color is null ? found.GameObject.GetComponent<MeshRenderer>()?.Material : null;
        if (track.Channel == ClipChannel.Member)
        {
            FindMember(ref target, found.GameObject, track);
        }

        if (!HasReceiver(ref target, track.Channel))
        {
            string what = track.Channel == ClipChannel.Member ? track.Component + "." + track.Member : track.Channel.ToString();
            Log.WarnOnce("clip-target:" + _clip.Name + ":" + _root.GameObject.Name + ":" + track.Path + ":" + what, "Clip '" + _clip.Name + "' animates the " + what + " of '" + found.GameObject.Name + "', which has none");
            return false;
        }

        return true;
    }

    private static void FindMember(ref Target target, GameObject o, ClipTrack track)
    {
        for (int i = 0; i < o.ComponentCount; i++)
        {
            Component c = o.GetComponentAt(i);
            // Matches the type's short name, without its namespace. A component of that name with
            // no access to the member is passed over, and the first that has it wins.
            if (c.GetType().Name == track.Component && MemberAccess.Of(c.GetType(), track.Member) is { } access)
            {
                target.Owner = c;
                target.Member = access;
                return;
            }
        }
    }

    /// <summary>
    /// The remaining channels need only the object itself, which Resolve has already found.
    /// </summary>
    private static bool HasReceiver(ref Target target, ClipChannel channel) => channel switch
    {
        ClipChannel.Color => target.Color is not null || target.Material is not null,
        ClipChannel.UvOffset => target.Uv is not null,
        ClipChannel.Member => target.Member is not null,
        _ => true,
    };

    /// <summary>
    /// A value type held in the array, so code that fills a slot must take it by ref; writes to a
    /// copy would be lost and the search would run again.
    /// </summary>
    private struct Target
    {
        public GameObject? Object;
        public IColorTarget? Color;
        public IUvOffsetTarget? Uv;

        /// <summary>The component and the access of a member track.</summary>
        public Component? Owner;
        public MemberAccess? Member;

        /// <summary>Without a colour target, the colour of the object's mesh material is animated.</summary>
        public Material? Material;

        /// <summary>The path led nowhere; it is not searched again, so a missing target costs nothing per frame.</summary>
        public bool Missing;
    }
}
