/*
 * Reads the engine's own value types, such as float ranges, curves and bursts, from their short
 * YAML forms. Read asks IsEngineValue first and then hands the node to ReadEngineValue, which
 * picks one reader by type and wraps its result in a LiteralValue. A reader that fails adds a
 * problem at the node at fault and returns null, which passes up unchanged, so a caller need not
 * report again. ReadCurve is static and takes its display name and problem list as arguments, so a
 * curve can be read without a ReadContext.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Scenes;

/// <summary>
/// The short forms of the engine's curve and range values, as particle systems use them: a range is one number
/// or [min, max], a colour range one colour or [a, b], a curve [[time, value], ...] or { mode, keys }, a gradient
/// [[time, colour], ...], a burst [time, count].
/// </summary>
internal sealed partial class ValueReader
{
    /// <summary>
    /// ReadEngineValue needs a branch for each type named here, since Read sends it whatever this
    /// accepts.
    /// </summary>
    private static bool IsEngineValue(Type type) =>
        type == typeof(FloatRange) || type == typeof(ColorRange) || type == typeof(Curve) || type == typeof(Gradient) || type == typeof(ParticleBurst);

    private ValueDescription? ReadEngineValue(YamlNode node, Type type, in ReadContext ctx)
    {
        // ReadBurst is the last branch and tests no type, so a type added to IsEngineValue without
        // a branch of its own would be read as a burst.
        object? value = type == typeof(FloatRange) ? ReadFloatRange(node, ctx)
            : type == typeof(ColorRange) ? ReadColorRange(node, ctx)
            : type == typeof(Curve) ? ReadCurve(node, ctx.Source.Display, problems)
            : type == typeof(Gradient) ? ReadGradient(node, ctx)
            : ReadBurst(node, ctx);
        return value is null ? null : new LiteralValue(value);
    }

    private object? ReadFloatRange(YamlNode node, in ReadContext ctx)
    {
        if (Yaml.TryFloat(node, out float one))
        {
            return new FloatRange(one);
        }

        if (node is YamlSequenceNode { Children.Count: 2 } s && Yaml.TryFloat(s[0], out float min) && Yaml.TryFloat(s[1], out float max))
        {
            return new FloatRange(min, max);
        }

        return Fail(node, ctx, "a number, or [min, max]");
    }

    private object? ReadColorRange(YamlNode node, in ReadContext ctx)
    {
        if (node is YamlScalarNode { Value: { } one } && Color.TryParseHex(one, out Color c))
        {
            return new ColorRange(c);
        }

        if (node is YamlSequenceNode { Children.Count: 2 } s && s[0] is YamlScalarNode { Value: { } a } && s[1] is YamlScalarNode { Value: { } b } &&
            Color.TryParseHex(a, out Color ca) && Color.TryParseHex(b, out Color cb))
        {
            return new ColorRange(ca, cb);
        }

        return Fail(node, ctx, "a colour as \"#RRGGBB[AA]\", or [colour, colour]");
    }

    /// <summary>A curve from [[time, value], ...] or { mode: Linear|Step|Smooth, keys: [...] }; null after reporting.</summary>
    public static Curve? ReadCurve(YamlNode node, string display, ProblemList problems)
    {
        const string Shape = "a curve: [[time, value], ...] or { mode: Linear, Step or Smooth, keys: [[time, value], ...] }";
        CurveMode mode = CurveMode.Linear;
        YamlNode keysNode = node;
        if (node is YamlMappingNode map)
        {
            // An empty list stands in until 'keys' is seen, so a map with just a mode gives a
            // curve without keys. Keys are parsed after the loop, so 'mode' and 'keys' may come in
            // either order.
            keysNode = new YamlSequenceNode();
            foreach ((YamlNode k, YamlNode v) in map.Children)
            {
                switch (Yaml.Key(k))
                {
                    // Enum.TryParse also takes numbers, so IsDefined is needed to refuse one that
                    // no mode has. A mode that fails this guard falls to default and is reported
                    // at its key, like an unknown key.
                    case "mode" when v is YamlScalarNode { Value: { } m } && Enum.TryParse(m, out CurveMode parsed) && Enum.IsDefined(parsed):
                        mode = parsed;
                        break;
                    case "keys":
                        keysNode = v;
                        break;
                    default:
                        problems.Add(display, k.Start, "expected " + Shape);
                        return null;
                }
            }
        }

        if (keysNode is not YamlSequenceNode seq)
        {
            problems.Add(display, node.Start, "expected " + Shape);
            return null;
        }

        var keys = new Keyframe[seq.Children.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            // The first bad key ends the reading: in [[0, 1], [1]] the second item has one child,
            // so the problem is marked there and no curve is returned.
            if (seq[i] is not YamlSequenceNode { Children.Count: 2 } pair || !Yaml.TryFloat(pair[0], out float t) || !Yaml.TryFloat(pair[1], out float v))
            {
                problems.Add(display, seq[i].Start, "expected a key [time, value] in " + Shape);
                return null;
            }

            keys[i] = new Keyframe(t, v);
        }

        return new Curve(mode, keys);
    }

    private object? ReadGradient(YamlNode node, in ReadContext ctx)
    {
        if (node is not YamlSequenceNode seq)
        {
            return Fail(node, ctx, "a gradient: [[time, colour], ...]");
        }

        var keys = new GradientKey[seq.Children.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            if (seq[i] is not YamlSequenceNode { Children.Count: 2 } pair || !Yaml.TryFloat(pair[0], out float t) ||
                pair[1] is not YamlScalarNode { Value: { } hex } || !Color.TryParseHex(hex, out Color c))
            {
                // Marks the bad key rather than the whole gradient; Fail adds the field's name
                // from ctx.
                return Fail(seq[i], ctx, "a key [time, \"#RRGGBB[AA]\"] of a gradient");
            }

            keys[i] = new GradientKey(t, c);
        }

        return new Gradient(keys);
    }

    private object? ReadBurst(YamlNode node, in ReadContext ctx)
    {
        // int.TryParse refuses a fraction and the last test a negative, so [0.5, 20] gives 20 at
        // time 0.5, while [0.5, 2.5] and [0.5, -1] fail; a count of 0 passes.
        if (node is YamlSequenceNode { Children.Count: 2 } pair && Yaml.TryFloat(pair[0], out float t) &&
            pair[1] is YamlScalarNode { Value: { } n } && int.TryParse(n, System.Globalization.CultureInfo.InvariantCulture, out int count) && count >= 0)
        {
            return new ParticleBurst(t, count);
        }

        return Fail(node, ctx, "a burst [time, count]");
    }
}
