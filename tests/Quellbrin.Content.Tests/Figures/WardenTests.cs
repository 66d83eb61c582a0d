/*
 * Tests the project's own Warden figures rather than made-up ones, so a change to the authored
 * content can fail here without a change in code. Most tests bake a build by name and look into
 * the data for nodes, atlas images, sizes, clips and keys. One compares bakes that share their
 * reads with bakes that do not, by writing the data out as text. Another plays the baked clips on
 * a CMotGfx2 in a world and counts frames.
 */
using Quellbrin.Content.Figures;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Content.Tests.Figures;

/// <summary>The Warden as authored: both builds bake, carry the nodes other systems hang parts on, and loop their run.</summary>
public sealed class WardenTests : WorldTest
{
    /// <summary>
    /// Static and lazy, so the project's content is opened once, at first use, and then serves the
    /// whole class.
    /// </summary>
    private static readonly Lazy<ContentIndex> Content = new(() => ContentIndex.Open(ContentIndex.FindRoot()));

    [Theory]
    [InlineData("human000")]
    [InlineData("human001")]
    public void Both_builds_bake_with_the_nodes_that_parts_hang_on_and_every_image_in_their_atlas(string name)
    {
        BakedFigure figure = FigureBaker.Bake(Content.Value, name);
        string[] nodes = [.. figure.Data.m_NodeArray.Select(n => n.m_Name)];
        // Assert.Subset takes the larger set first, so a build may have more nodes than these but
        // must not lack one. The names are compared as spelt.
        Assert.Subset(nodes.ToHashSet(), new HashSet<string> { "hip", "hipplate", "head", "headacse1", "headacse2", "l_weapon", "r_weapon", "l_waistweapon", "r_waistweapon", "exceed", "l_thight", "r_thight", "l_leg", "r_leg", "l_foot", "r_foot", "move" });
        var atlases = figure.Data.m_TextureAtlasBnk.SelectMany(b => b.m_TextureAtlasArray).Select(a => a.m_Name).ToHashSet();
        foreach (CMotGfxData.sAnimationBnk clip in figure.Data.m_AnimationBnk)
        {
            foreach (CMotGfxData.sNodeKeyframe key in clip.m_NodeKeyframeHeaderArray.SelectMany(t => t.m_Keyframe))
            {
                // A key without an atlas name shows no image and passes. Any other name must be in
                // one of the figure's atlases, or the part would have nothing to draw; the name is
                // also the message on failure.
                Assert.True(key.m_Param.m_AtlasName is null || atlases.Contains(key.m_Param.m_AtlasName), key.m_Param.m_AtlasName);
            }
        }

        Assert.Equal(figure.Data.m_TextureAtlasBnk.Length, figure.Textures.Length);
    }

    /// <summary>
    /// The two builds wear one rig and its moves: baked together, the files they share are scanned once, yet each gets
    /// what it gets alone, and the man's smaller hands stay his.
    /// </summary>
    [Fact]
    public void Figures_baked_together_read_their_shared_rig_once_and_keep_their_own_sizes()
    {
        // The man is baked first and his text is taken only after the woman's bake. So a size of
        // his left behind in the shared rig would show in her data, and a change made by her bake
        // would show in his.
        var shared = new SharedReads();
        BakedFigure man = FigureBaker.Bake(Content.Value, "human000", shared: shared);
        BakedFigure woman = FigureBaker.Bake(Content.Value, "human001", shared: shared);

        Assert.Equal(Dump(FigureBaker.Bake(Content.Value, "human000").Data), Dump(man.Data));
        Assert.Equal(Dump(FigureBaker.Bake(Content.Value, "human001").Data), Dump(woman.Data));
        int hand = Array.FindIndex(woman.Data.m_NodeArray, n => n.m_Name == "r_weapon");
        Assert.Equal(1f, woman.Data.m_NodeArray[hand].m_Param.m_Scale.X, 4);
    }

    /// <summary>Every field of the data, values and arrays in order, into one text; textures and other assets by name.</summary>
    private static string Dump(object data)
    {
        var text = new System.Text.StringBuilder();
        // Compares by reference, as two different objects with equal values must both be written
        // out.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Write(data, 0);
        return text.ToString();

        // Writes values depth first. A struct with X 1 and Y 2 becomes '{X=1;Y=2;}' and an array
        // of both '[1;2;]', so order and field names count in the comparison.
        void Write(object? value, int depth)
        {
            switch (value)
            {
                case null:
                    text.Append("null;");
                    return;
                // Strings have to be caught before the IEnumerable case, which would write them
                // letter by letter. Structs that are neither primitive nor enum fall through to
                // their fields. The invariant culture keeps the numbers the same on any machine.
                case string or ValueType when value.GetType().IsPrimitive || value is string || value.GetType().IsEnum:
                    text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{value};");
                    return;
                // Separate bakes may hold separate texture objects, so the name alone is written
                // and their inner state is left out.
                case Quellbrin.Engine.Rendering.Texture texture:
                    text.Append(texture.Name).Append(';');
                    return;
                case System.Collections.IEnumerable items:
                    text.Append('[');
                    foreach (object? item in items)
                    {
                        Write(item, depth + 1);
                    }

                    text.Append(']');
                    return;
            }

            // An object met again is written as 'seen;', which ends cycles and also tells one
            // shared object from two equal copies. Structs are boxed anew on each read, so a
            // reference says nothing about them; only the depth limit applies.
            if (!value.GetType().IsValueType && !seen.Add(value) || depth > 64)
            {
                text.Append("seen;");
                return;
            }

            text.Append('{');
            foreach (System.Reflection.FieldInfo field in value.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            {
                text.Append(field.Name).Append('=');
                Write(field.GetValue(value), depth + 1);
            }

            text.Append('}');
        }
    }

    /// <summary>The man's hands and exceed part are enlarged in play, so his figure carries them smaller, in its layout and in every key.</summary>
    [Theory]
    [InlineData("human000", "r_weapon", 0.77f)]
    [InlineData("human000", "l_weapon", 0.77f)]
    [InlineData("human000", "exceed", 0.83f)]
    [InlineData("human001", "r_weapon", 1f)]
    [InlineData("human000", "hip", 1f)]
    public void A_figure_sets_the_size_of_its_own_nodes(string name, string node, float scale)
    {
        BakedFigure figure = FigureBaker.Bake(Content.Value, name);
        // The same index serves the node's layout and its keyframe header in each clip. Both must
        // hold the scale, and the 'hip' and 'human001' rows show that nothing else is made
        // smaller.
        int idx = Array.FindIndex(figure.Data.m_NodeArray, n => n.m_Name == node);

        Assert.Equal(scale, figure.Data.m_NodeArray[idx].m_Param.m_Scale.X, 4);
        Assert.Equal(scale, figure.Data.m_NodeArray[idx].m_Param.m_Scale.Y, 4);
        CMotGfxData.sAnimationBnk run = Array.Find(figure.Data.m_AnimationBnk, a => a.m_Name == "run");
        Assert.All(run.m_NodeKeyframeHeaderArray[idx].m_Keyframe, k => Assert.Equal(scale, k.m_Param.m_Scale.X, 4));
    }

    [Fact]
    public void The_run_lasts_24_frames_and_loops_back_to_its_start()
    {
        BakedFigure figure = FigureBaker.Bake(Content.Value, "human000");
        var template = new GameObject("human000");
        var t = (CMotGfx2)template.AttachForLoad(typeof(CMotGfx2));
        // Data and textures are set on the template before it is instantiated, so the copy comes
        // into the world with them. The template is then destroyed, which leaves one figure to
        // play.
        t.m_Data = figure.Data;
        t.m_TextureArray = figure.Textures;
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("motgfx").AddComponent<CMotGfxManager>();
        CMotGfx2 mg = World.Instantiate(template).GetComponent<CMotGfx2>()!;
        template.DestroyImmediate();

        Assert.True(mg.Play("run", 22f, true));
        Assert.Equal(24f, mg.GetCurrentAnimationMaxTime(0));
        Frames(4);
        // Time moves by 1 a frame: 22 + 4 = 26, which wraps past the length of 24 to 2. A looping
        // clip never counts as ended.
        Assert.Equal(2f, mg.GetAnimationTime(0), 3);
        Assert.False(mg.IsAnimEnd(0));

        Assert.True(mg.Play("jump", 0f, false));
        Frames(40);
        Assert.True(mg.IsAnimEnd(0));
        // Played without looping, the clip stops at its length of 32, though 40 frames have
        // passed.
        Assert.Equal(32f, mg.GetAnimationTime(0));
    }

    /// <summary>The clips the character core plays; a name missing here would swap banks or play nothing.</summary>
    [Theory]
    [InlineData("human000")]
    [InlineData("human001")]
    public void Both_builds_carry_every_clip_the_core_plays(string name)
    {
        BakedFigure figure = FigureBaker.Bake(Content.Value, name);
        var clips = figure.Data.m_AnimationBnk.Select(b => b.m_Name).ToHashSet();
        // More clips than these are allowed. A clip that the core newly plays has to be added here
        // to be covered.
        Assert.Subset(clips, new HashSet<string>
        {
            "stand", "turn", "run_start", "run", "run_end", "jumpsit", "jump", "fall", "takeon", "walk", "back", "dash", "dash_end",
            "damage", "bdamage", "fdamage", "downbound", "down", "wakeup", "dead", "ukemi", "reflectdamage", "reflect", "reflect_1",
            "guard_3", "sliding", "backstep", "backstep_1", "gravitychange", "startup1",
        });
    }

    /// <summary>Nothing else turns a walking character: the turn must leave the first node turned half round about the vertical.</summary>
    [Fact]
    public void The_turn_ends_with_the_first_node_turned_180_degrees_about_the_vertical()
    {
        BakedFigure figure = FigureBaker.Bake(Content.Value, "human000");
        CMotGfxData.sAnimationBnk turn = figure.Data.m_AnimationBnk.Single(b => b.m_Name == "turn");
        // Parents are listed before their children, so node 0 has no parent, and its turn carries
        // the nodes below it. The last key counts, as it is the stance the clip leaves behind.
        CMotGfxData.sNodeKeyframe last = turn.m_NodeKeyframeHeaderArray[0].m_Keyframe[^1];
        Assert.Equal(180f, last.m_Param.m_Rot.Y);
        // The next node must end without a turn of its own, which would otherwise add to the 180
        // if it hangs on the first.
        Assert.Equal(0f, turn.m_NodeKeyframeHeaderArray[1].m_Keyframe[^1].m_Param.m_Rot.Y);
    }
}
