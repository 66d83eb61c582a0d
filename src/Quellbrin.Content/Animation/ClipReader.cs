/*
 * Builds an AnimationClip from YAML text, reporting faults to a ProblemList and keeping what could
 * be read. Read handles the top-level keys and passes each list entry to ReadTrack or ReadEvent,
 * which add to the clip directly. ReadTrack first collects the settings of a track, since they may
 * come in any order, then settles its channel and path, and only then turns keys into curves,
 * because the channel decides how many values a key holds. Member tracks are also checked by
 * reflection against the component type that the catalog finds.
 */
using Quellbrin.Content.Scenes;
using Quellbrin.Engine.Animation;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Animation;

/// <summary>
/// Reads a clip of content/clips/: <c>loop</c>, <c>length</c>, <c>tracks</c> and <c>events</c>. A track names a
/// path below the owner and a channel, and gives its keys all at once, <c>keys: [[time, x, y, z], ...]</c>, or
/// curve by curve, <c>x: [[time, value], ...]</c>. Instead of a channel, <c>member: Component.Field</c> keys a
/// number or switch of a component. An event is <c>[time, name]</c> or <c>{ time, name, arg }</c>.
/// </summary>
internal static class ClipReader
{
    /// <summary>
    /// Null is returned only when the text yields no map. A faulty track or event is reported and
    /// the rest of the clip is still read, so a clip can come back incomplete.
    /// </summary>
    public static AnimationClip? Read(string text, string name, string display, ComponentCatalog catalog, ProblemList problems)
    {
        if (Yaml.LoadMap(text, display, problems, "expected a clip: a map with 'loop', 'length', 'tracks' and 'events'") is not { } map)
        {
            return null;
        }

        var clip = new AnimationClip(name);
        foreach ((YamlNode k, YamlNode v) in map.Children)
        {
            string key = Yaml.Key(k);
            switch (key)
            {
                case "loop" when v is YamlScalarNode { Value: "true" or "false" } b:
                    clip.Loop = b.Value == "true";
                    break;
                // A length of 0 passes; a negative one falls to the shared case below and Length
                // keeps its earlier value.
                case "length" when Yaml.TryFloat(v, out float length) && length >= 0f:
                    clip.Length = length;
                    break;
                case "tracks" when v is YamlSequenceNode tracks:
                    foreach (YamlNode t in tracks)
                    {
                        ReadTrack(clip, t, display, catalog, problems);
                    }

                    break;
                case "events" when v is YamlSequenceNode events:
                    foreach (YamlNode e in events)
                    {
                        ReadEvent(clip, e, display, problems);
                    }

                    break;
                // Reached only when a known key failed its guard above, so this case must stay
                // after the guarded ones. It reports at the value, whereas an unknown key is
                // reported at the key.
                case "loop" or "length" or "tracks" or "events":
                    problems.Add(display, v.Start, "expected " + key switch
                    {
                        "loop" => "true or false for 'loop'",
                        "length" => "a length in seconds, 0 or more",
                        "tracks" => "a list of tracks",
                        _ => "a list of events",
                    });
                    break;
                default:
                    problems.Add(display, k.Start, "unknown key '" + key + "': expected loop, length, tracks or events");
                    break;
            }
        }

        return clip;
    }

    /// <summary>
    /// The number of curves a channel has, and so the values that follow the time in each key: a
    /// UvOffset key is [time, x, y], a Color key [time, x, y, z, w]. Channels not listed get 3, so
    /// a new channel with another count needs its own arm here.
    /// </summary>
    private static int Components(ClipChannel channel) => channel switch
    {
        ClipChannel.Member => 1,
        ClipChannel.Color => 4,
        ClipChannel.Active => 1,
        ClipChannel.UvOffset => 2,
        _ => 3,
    };

    /// <summary>
    /// A fault in the settings, channel, path or member drops the whole track. A fault in the keys
    /// comes later, when the track is already in the clip, and costs only the curves concerned.
    /// </summary>
    private static void ReadTrack(AnimationClip clip, YamlNode node, string display, ComponentCatalog catalog, ProblemList problems)
    {
        if (node is not YamlMappingNode map)
        {
            problems.Add(display, node.Start, "expected a track: { path, channel, keys }");
            return;
        }

        string path = "";
        ClipChannel? channel = null;
        CurveMode mode = CurveMode.Linear;
        YamlNode? keys = null;
        YamlNode? member = null;
        var curves = new YamlNode?[4];
        foreach ((YamlNode k, YamlNode v) in map.Children)
        {
            string key = Yaml.Key(k);
            switch (key)
            {
                case "path":
                    path = Yaml.Text(v) ?? "";
                    break;
                // IsDefined turns down numbers that Enum.TryParse would accept without a matching
                // member. A failed guard leads to the plain "channel" case further down, which
                // reports and gives up the track.
                case "channel" when v is YamlScalarNode { Value: { } c } && Enum.TryParse(c, out ClipChannel parsed) && Enum.IsDefined(parsed):
                    channel = parsed;
                    break;
                case "mode" when v is YamlScalarNode { Value: { } m } && Enum.TryParse(m, out CurveMode parsedMode) && Enum.IsDefined(parsedMode):
                    mode = parsedMode;
                    break;
                case "keys":
                    keys = v;
                    break;
                case "member":
                    member = v;
                    // Naming a member implies the channel, so the file need not give both.
                    channel = ClipChannel.Member;
                    break;
                case "x" or "y" or "z" or "w":
                    // The position in "xyzw" is the curve index: x goes to 0, w to 3.
                    curves["xyzw".IndexOf(key[0])] = v;
                    break;
                case "channel":
                    problems.Add(display, v.Start, "expected a channel: one of " + string.Join(", ", Enum.GetNames<ClipChannel>()));
                    return;
                case "mode":
                    problems.Add(display, v.Start, "expected a mode: Linear, Step or Smooth");
                    return;
                default:
                    problems.Add(display, k.Start, "unknown key '" + key + "': expected path, channel or member, mode, keys, or x, y, z, w");
                    return;
            }
        }

        if (channel is not { } ch)
        {
            problems.Add(display, map.Start, "expected a 'channel' for the track of '" + path + "'");
            return;
        }

        // Any ".." is turned down, even inside a name such as a..b, and so is a leading slash.
        if (path.Contains("..", StringComparison.Ordinal) || path.StartsWith('/'))
        {
            problems.Add(display, map.Start, "expected a path below the clip's owner, found '" + path + "'");
            return;
        }

        ClipTrack track;
        // A member track is built from component and member names and added here by hand; the
        // other channels get theirs from clip.Track.
        if (ch == ClipChannel.Member)
        {
            if (ReadMember(member, map, display, catalog, problems) is not { } m)
            {
                return;
            }

            track = new ClipTrack(path, m.Component, m.Member);
            clip.Tracks.Add(track);
        }
        else
        {
            track = clip.Track(path, ch);
        }

        int n = Components(ch);
        // This sets all four curves, clearing those the channel lacks, so it has to run before the
        // loop below. In that order a single curve such as y replaces the one from 'keys', and the
        // others stay.
        if (keys is not null && ReadKeys(keys, n, mode, display, problems) is { } all)
        {
            (track.X, track.Y, track.Z, track.W) = (all[0], all.Length > 1 ? all[1] : null, all.Length > 2 ? all[2] : null, all.Length > 3 ? all[3] : null);
        }

        for (int i = 0; i < 4; i++)
        {
            if (curves[i] is not { } c)
            {
                continue;
            }

            // For UvOffset n is 2, so x and y are read while z, at index 2, is reported and
            // skipped.
            if (i >= n)
            {
                problems.Add(display, c.Start, "expected at most " + n + " curves for the channel " + ch);
                continue;
            }

            Curve? curve = ReadCurveIn(c, mode, display, problems);
            switch (i)
            {
                case 0: track.X = curve; break;
                case 1: track.Y = curve; break;
                case 2: track.Z = curve; break;
                default: track.W = curve; break;
            }
        }
    }

    /// <summary>"Component.Member", a public number or switch of a component of the game or the engine.</summary>
    private static (string Component, string Member)? ReadMember(YamlNode? node, YamlNode track, string display, ComponentCatalog catalog, ProblemList problems)
    {
        string? text = node is null ? null : Yaml.Text(node);
        int dot = text?.LastIndexOf('.') ?? -1;
        // Splitting at the last dot turns "A.B.Speed" into component "A.B" and member "Speed". The
        // test covers a missing dot (-1), a leading dot (0) and a trailing one, so both halves are
        // non-empty below.
        if (text is null || dot <= 0 || dot == text.Length - 1)
        {
            problems.Add(display, (node ?? track).Start, "expected 'member: Component.Field' for a track of the channel Member");
            return null;
        }

        string component = text[..dot];
        string name = text[(dot + 1)..];
        Type? type = catalog.Find(component);
        if (type is null)
        {
            problems.Add(display, node!.Start, "unknown component '" + component + "': expected a component of the game or the engine");
            return null;
        }

        // Only public instance members are searched, and case matters. The member types asked for
        // leave just fields and properties, which makes the cast to PropertyInfo on the next line
        // sound.
        System.Reflection.MemberInfo[] found = type.GetMember(name, System.Reflection.MemberTypes.Field | System.Reflection.MemberTypes.Property, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public);
        Type? memberType = found.Length == 0 ? null : found[0] is System.Reflection.FieldInfo f ? f.FieldType : ((System.Reflection.PropertyInfo)found[0]).PropertyType;
        // A name that was not found leaves memberType null, which differs from all three types and
        // so is reported here too.
        if (memberType != typeof(float) && memberType != typeof(int) && memberType != typeof(bool))
        {
            problems.Add(display, node!.Start, "expected a public float, int or bool field or property of " + component + ", found '" + name + "'");
            return null;
        }

        return (component, name);
    }

    private static Curve? ReadCurveIn(YamlNode node, CurveMode mode, string display, ProblemList problems)
    {
        Curve? c = ValueReader.ReadCurve(node, display, problems);
        // A curve written as a map is kept as ValueReader gives it. One written as a plain list is
        // rebuilt with the same keys and the track's mode.
        return c is null || node is YamlMappingNode ? c : new Curve(mode, c.Keys);
    }

    /// <summary>Keys of every curve of a channel at once: [time, x, y, ...] with one value for each curve.</summary>
    private static Curve[]? ReadKeys(YamlNode node, int n, CurveMode mode, string display, ProblemList problems)
    {
        string shape = "keys [[time, " + string.Join(", ", "xyzw"[..n].ToCharArray()) + "], ...]";
        if (node is not YamlSequenceNode seq)
        {
            problems.Add(display, node.Start, "expected " + shape);
            return null;
        }

        // The file lists values row by row but each curve needs its own keys, so the table is
        // turned: first index the curve, second the key.
        var keys = new Engine.Animation.Keyframe[n][];
        for (int c = 0; c < n; c++)
        {
            keys[c] = new Engine.Animation.Keyframe[seq.Children.Count];
        }

        for (int i = 0; i < seq.Children.Count; i++)
        {
            // A row needs exactly one time and n values. The first bad row discards the whole
            // list, so no curve is made from half-filled arrays.
            if (seq[i] is not YamlSequenceNode row || row.Children.Count != n + 1 || !Yaml.TryFloat(row[0], out float t))
            {
                problems.Add(display, seq[i].Start, "expected a key [time, " + n + " value" + (n == 1 ? "" : "s") + "] in " + shape);
                return null;
            }

            for (int c = 0; c < n; c++)
            {
                if (!Yaml.TryFloat(row[c + 1], out float v))
                {
                    problems.Add(display, row[c + 1].Start, "expected a number in " + shape);
                    return null;
                }

                // With n of 2, the row [0.5, 1, 2] puts (0.5, 1) into the first curve and (0.5, 2)
                // into the second.
                keys[c][i] = new Engine.Animation.Keyframe(t, v);
            }
        }

        var curves = new Curve[n];
        for (int c = 0; c < n; c++)
        {
            curves[c] = new Curve(mode, keys[c]);
        }

        return curves;
    }

    private static void ReadEvent(AnimationClip clip, YamlNode node, string display, ProblemList problems)
    {
        const string Shape = "an event: [time, name] or { time, name, arg }";
        YamlNode? time = null, name = null, arg = null;
        // A list of any other length, or a plain value, matches neither form; time stays null and
        // the check below reports it.
        if (node is YamlSequenceNode { Children.Count: 2 or 3 } s)
        {
            (time, name, arg) = (s[0], s[1], s.Children.Count == 3 ? s[2] : null);
        }
        else if (node is YamlMappingNode m)
        {
            foreach ((YamlNode k, YamlNode v) in m.Children)
            {
                switch (Yaml.Key(k))
                {
                    case "time": time = v; break;
                    case "name": name = v; break;
                    case "arg": arg = v; break;
                    default:
                        problems.Add(display, k.Start, "expected " + Shape);
                        return;
                }
            }
        }

        if (time is null || !Yaml.TryFloat(time, out float t) || t < 0f || name is null || Yaml.Text(name) is not { } n)
        {
            problems.Add(display, node.Start, "expected " + Shape);
            return;
        }

        clip.AddEvent(new ClipEvent(t, n, arg is null ? null : Argument(arg)));
    }

    /// <summary>A whole number, a decimal or a text, as handlers take them.</summary>
    private static object? Argument(YamlNode node)
    {
        string? s = (node as YamlScalarNode)?.Value;
        if (s is null)
        {
            return null;
        }

        // Whole numbers are tried first, otherwise "3" would reach a handler as a float. "0.5" and
        // integers too large for int go on to the float attempt, and what is no number, such as
        // "left", stays text.
        if (int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int i))
        {
            return i;
        }

        return Yaml.TryFloat(node, out float f) ? f : s;
    }
}
