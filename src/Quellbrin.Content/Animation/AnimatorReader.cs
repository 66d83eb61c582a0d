/*
 * Builds an AnimatorController from the YAML text of an animator, gathering faults in a
 * ProblemList as it goes. Read walks the top-level keys and hands each part to one Reading, whose
 * methods descend from layer to state to transition to condition. Target states and parameters may
 * be named before they are declared, so Reading collects those names and Read checks them once the
 * whole map has been walked. Clips are looked up at once instead, so the asset store has to hold
 * them before Read is called.
 */
using System.Globalization;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Assets;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Animation;

/// <summary>
/// Reads an animator of content/animators/: <c>parameters</c> by name and type, and <c>layers</c>, each with its
/// states by name (a clip by name, a speed, transitions), a default state and transitions from any state. A
/// condition is "name" (a trigger or a true bool), "!name", or "name &gt; 0.5" with &gt;, &lt;, == or !=. A clip,
/// state or parameter that leads nowhere is reported where it is written.
/// </summary>
internal static class AnimatorReader
{
    /// <summary>
    /// Null comes back only when the text yields no map. Other faults are added to problems and
    /// reading goes on, so one run can report several, and the returned controller may lack the
    /// parts that were wrong or hold a transition whose target does not exist.
    /// </summary>
    public static AnimatorController? Read(string text, string name, string display, AssetStore clips, ProblemList problems)
    {
        if (Yaml.LoadMap(text, display, problems, "expected an animator: a map with 'parameters' and 'layers'") is not { } map)
        {
            return null;
        }

        var controller = new AnimatorController(name);
        var reading = new Reading(display, clips, problems);
        foreach ((YamlNode k, YamlNode v) in map.Children)
        {
            switch (Yaml.Key(k))
            {
                case "parameters" when v is YamlMappingNode ps:
                    reading.ReadParameters(controller, ps);
                    break;
                case "layers" when v is YamlSequenceNode ls:
                    foreach (YamlNode l in ls)
                    {
                        reading.ReadLayer(controller, l);
                    }

                    break;
                default:
                    problems.Add(display, k.Start, "expected 'parameters', a map of names to types, or 'layers', a list of layers");
                    break;
            }
        }

        // This waits for the end because a transition may name a state written further down. The
        // layer is kept beside each transition since a target is looked up in its own layer alone;
        // a state of the same name in another layer does not count. A failed check only reports:
        // the transition stays in its list.
        foreach ((AnimatorLayer layer, AnimatorTransition t, Mark at) in reading.Pending)
        {
            if (layer.IndexOfState(t.To) < 0)
            {
                problems.Add(display, at, "no state '" + t.To + "' in layer '" + layer.Name + "': expected one of " + string.Join(", ", layer.States.ConvertAll(s => s.Name)));
            }
        }

        // The parameters have to be complete here, and 'layers' may stand before 'parameters' in
        // the map, so a check made while reading a condition would report names that are declared
        // later.
        foreach ((string p, Mark at) in reading.Conditions)
        {
            if (controller.Parameters.FindIndex(x => x.Name == p) < 0)
            {
                problems.Add(display, at, "no parameter '" + p + "': expected one declared under 'parameters'");
            }
        }

        return controller;
    }

    /// <summary>One animator file being read: where problems go, the clips states name, and what is checked once all is read.</summary>
    private sealed class Reading(string display, AssetStore clips, ProblemList problems)
    {
        /// <summary>Transitions whose target state is checked once their layer is read.</summary>
        public List<(AnimatorLayer Layer, AnimatorTransition T, Mark At)> Pending { get; } = [];

        /// <summary>Parameters that conditions name, checked once the parameters are read.</summary>
        public List<(string Parameter, Mark At)> Conditions { get; } = [];

        public void ReadParameters(AnimatorController controller, YamlMappingNode ps)
        {
            foreach ((YamlNode k, YamlNode v) in ps.Children)
            {
                YamlNode typeNode = v;
                float value = 0f;
                if (v is YamlMappingNode m)
                {
                    // The short form, speed: Float, uses the value itself as the type; the long
                    // form, { type: Float, default: 0.5 }, takes it from the map. When the map has
                    // no 'type', typeNode becomes the map itself, which fails the scalar test
                    // below and is reported where the map starts.
                    typeNode = m.Children.TryGetValue(new YamlScalarNode("type"), out YamlNode? t) ? t : m;
                    if (m.Children.TryGetValue(new YamlScalarNode("default"), out YamlNode? d))
                    {
                        string? ds = (d as YamlScalarNode)?.Value;
                        // Parameter values are floats, so true becomes 1 and false 0. NaN marks a
                        // default that could not be read: the next test reports it and falls back
                        // to 0, so the parameter is still declared and conditions that use it are
                        // not reported as well.
                        value = ds == "true" ? 1f : ds == "false" ? 0f : Yaml.TryFloat(d, out float f) ? f : float.NaN;
                        if (float.IsNaN(value))
                        {
                            problems.Add(display, d.Start, "expected a number, true or false as the default");
                            value = 0f;
                        }
                    }
                }

                // Enum.TryParse also accepts digits, so IsDefined is needed to turn down a number
                // that no member has. Case matters: Float is read, float is reported.
                if (typeNode is YamlScalarNode { Value: { } ts } && Enum.TryParse(ts, out AnimatorParameterType type) && Enum.IsDefined(type))
                {
                    controller.Parameter(Yaml.Key(k), type, value);
                }
                else
                {
                    problems.Add(display, typeNode.Start, "expected a parameter type: Trigger, Bool, Int or Float, or { type, default }");
                }
            }
        }

        public void ReadLayer(AnimatorController controller, YamlNode node)
        {
            if (node is not YamlMappingNode map)
            {
                problems.Add(display, node.Start, "expected a layer: { name, weight, default, states, any }");
                return;
            }

            // The count is taken before this layer is made, so an unnamed layer that comes first
            // in the file is called layer0.
            string layerName = map.Children.TryGetValue(new YamlScalarNode("name"), out YamlNode? nameNode) && Yaml.Text(nameNode) is { } n ? n : "layer" + controller.Layers.Count;
            AnimatorLayer layer = controller.Layer(layerName);
            // The name has been used above, wherever it stood in the map. The other known keys
            // wait here in file order, and unknown ones are reported without stopping the layer.
            var later = new List<(string, YamlNode)>();
            foreach ((YamlNode k, YamlNode v) in map.Children)
            {
                string key = Yaml.Key(k);
                if (key is "weight" or "default" or "states" or "any")
                {
                    later.Add((key, v));
                }
                else if (key != "name")
                {
                    problems.Add(display, k.Start, "unknown key '" + key + "': expected name, weight, default, states or any");
                }
            }

            // Stays at the start of the layer unless a 'default' is read, so the check after the
            // loop has a place to report.
            Mark defaultAt = map.Start;
            foreach ((string key, YamlNode v) in later)
            {
                switch (key)
                {
                    // Both 0 and 1 are allowed. A number outside them, or a text, fails the guard
                    // and falls through to the default case, which reports it and leaves Weight
                    // untouched.
                    case "weight" when Yaml.TryFloat(v, out float w) && w >= 0f && w <= 1f:
                        layer.Weight = w;
                        break;
                    case "default" when Yaml.Text(v) is { } d:
                        layer.DefaultState = d;
                        defaultAt = v.Start;
                        break;
                    case "states" when v is YamlMappingNode states:
                        foreach ((YamlNode sk, YamlNode sv) in states.Children)
                        {
                            ReadState(layer, Yaml.Key(sk), sv);
                        }

                        break;
                    case "any" when v is YamlSequenceNode any:
                        ReadTransitions(any, layer, layer.AnyState, fromAny: true);
                        break;
                    default:
                        problems.Add(display, v.Start, "expected " + key switch
                        {
                            "weight" => "a weight from 0 to 1",
                            "default" => "the name of a state",
                            "states" => "a map of states by name",
                            _ => "a list of transitions from any state",
                        });
                        break;
                }
            }

            // Done after the loop so that 'default' may be written above 'states'. An empty
            // DefaultState is not checked.
            if (layer.DefaultState.Length > 0 && layer.IndexOfState(layer.DefaultState) < 0)
            {
                problems.Add(display, defaultAt, "no state '" + layer.DefaultState + "' in layer '" + layer.Name + "' to start in");
            }
        }

        private void ReadState(AnimatorLayer layer, string name, YamlNode node)
        {
            // The state is made before its body is looked at, so transitions that lead to it still
            // find it when the body turns out to be wrong.
            AnimatorState state = layer.State(name, null);
            // A name with nothing after it, as in "idle:", is accepted as a state without a clip.
            if (node is YamlScalarNode { Value: null or "" })
            {
                return;
            }

            if (node is not YamlMappingNode map)
            {
                problems.Add(display, node.Start, "expected a state: { clip, speed, to }");
                return;
            }

            foreach ((YamlNode k, YamlNode v) in map.Children)
            {
                switch (Yaml.Key(k))
                {
                    case "clip" when Yaml.Text(v) is { } clip:
                        // Only a clip already in the store is found, which is why AnimationAssets
                        // loads the clips before the animators. A missing one is reported and the
                        // state is kept without it.
                        if (clips.TryGet(clip, out AnimationClip? c))
                        {
                            state.Clip = c;
                        }
                        else
                        {
                            problems.Add(display, v.Start, "no clip '" + clip + "': expected a clip of content/clips/");
                        }

                        break;
                    case "speed" when Yaml.TryFloat(v, out float speed):
                        state.Speed = speed;
                        break;
                    case "to" when v is YamlSequenceNode ts:
                        ReadTransitions(ts, layer, state.Transitions, fromAny: false);
                        break;
                    default:
                        problems.Add(display, k.Start, "expected clip (a clip's name), speed (a number) or to (a list of transitions)");
                        break;
                }
            }
        }

        /// <summary>A list of transitions into <paramref name="into"/>, each kept to check its target once the layer is read.</summary>
        private void ReadTransitions(YamlSequenceNode list, AnimatorLayer layer, List<AnimatorTransition> into, bool fromAny)
        {
            foreach (YamlNode t in list)
            {
                if (ReadTransition(t, fromAny) is { } tr)
                {
                    into.Add(tr);
                    Pending.Add((layer, tr, t.Start));
                }
            }
        }

        private AnimatorTransition? ReadTransition(YamlNode node, bool fromAny)
        {
            const string Shape = "a transition: { to: state, when: [conditions], end: true" + "|false, restart: true|false }";
            // The target is fetched ahead of the other keys because the transition is constructed
            // with it. Without a readable 'to' there is nothing to build, so null tells
            // ReadTransitions to skip this entry and go on with the next.
            if (node is not YamlMappingNode map || !map.Children.TryGetValue(new YamlScalarNode("to"), out YamlNode? toNode) || Yaml.Text(toNode) is not { } to)
            {
                problems.Add(display, node.Start, "expected " + Shape);
                return null;
            }

            var t = new AnimatorTransition(to);
            foreach ((YamlNode k, YamlNode v) in map.Children)
            {
                switch (Yaml.Key(k))
                {
                    case "to":
                        break;
                    case "end" when v is YamlScalarNode { Value: "true" or "false" } b:
                        t.OnEnd = b.Value == "true";
                        break;
                    // Only transitions from any state take 'restart'. In a state's own 'to' list
                    // the guard fails and the key is reported, though the transition itself is
                    // kept.
                    case "restart" when fromAny && v is YamlScalarNode { Value: "true" or "false" } b:
                        t.RestartsSelf = b.Value == "true";
                        break;
                    case "when" when v is YamlSequenceNode cs:
                        foreach (YamlNode c in cs)
                        {
                            if (ReadCondition(c) is { } cond)
                            {
                                t.Conditions.Add(cond);
                                Conditions.Add((cond.Parameter, c.Start));
                            }
                        }

                        break;
                    default:
                        problems.Add(display, k.Start, "expected " + Shape);
                        break;
                }
            }

            return t;
        }

        /// <summary>"name", "!name", or "name op number" with op one of &gt; &lt; == !=.</summary>
        private AnimatorCondition? ReadCondition(YamlNode node)
        {
            string? text = Yaml.Text(node)?.Trim();
            if (text is null)
            {
                problems.Add(display, node.Start, "expected a condition: \"name\", \"!name\" or \"name > 0.5\"");
                return null;
            }

            // Spaces decide the form. "speed > 0.5" gives three parts and becomes Greater with
            // threshold 0.5, while "speed>0.5" is a single part, read as a parameter of that whole
            // name, which the final check reports unless one is declared so.
            string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 1)
            {
                // The '!' is cut from the name, so "!open" tests the parameter open with IfNot.
                return parts[0].StartsWith('!') ? new AnimatorCondition(parts[0][1..], ConditionMode.IfNot, 0f) : new AnimatorCondition(parts[0], ConditionMode.If, 0f);
            }

            // The length is tested before parts[1] is touched. Empty text or two parts give a null
            // mode, and the test below then stops before it reaches parts[2].
            ConditionMode? mode = parts.Length == 3 ? parts[1] switch
            {
                ">" => ConditionMode.Greater,
                "<" => ConditionMode.Less,
                "==" => ConditionMode.Equals,
                "!=" => ConditionMode.NotEqual,
                _ => null,
            } : null;
            // The invariant culture keeps "0.5" the same number on machines whose decimal sign is
            // a comma.
            if (mode is null || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float threshold))
            {
                problems.Add(display, node.Start, "expected a condition: \"name\", \"!name\" or \"name > 0.5\" with >, <, == or !=, found '" + text + "'");
                return null;
            }

            return new AnimatorCondition(parts[0], mode.Value, threshold);
        }
    }
}
