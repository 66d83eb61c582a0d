using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Combat;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>A human put together from the real part scenes: the template, its body, head, waist and exceed slots.</summary>
public sealed class AvatarContentTests : CharaContentTest
{
    public AvatarContentTests()
    {
        BakedContent.BakeFigures("human000", "human001", "head100", "enemy001a");
    }

    private CChara? LoadMan() => LoadTemplate("human000");

    [Fact]
    public void The_man_takes_up_his_body_part_and_reaches_his_main_step()
    {
        CChara? man = LoadMan();

        Assert.NotNull(man);
        Assert.Equal(CChara.eSTEP.MAIN, man.m_Step);
        CMotGfx2 body = man.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        Assert.Equal("body500", body.GameObject.Name);
        Assert.Same(man.Transform, body.Transform.Parent);
        Assert.False(man.IsSetupAvatarMotGfx());
        Assert.True(body.IsAnimation("turn"));
        Assert.True(man.m_NodeHipIdx >= 0);
        Assert.Null(man.GetMotGfx(CChara.eMOTGFXTYPE.WEAPON_R));
    }

    /// <summary>A part scene that never gives its object must not hold the field: the wait ends with a message.</summary>
    [Fact]
    public void A_body_scene_that_gives_no_body_is_reported_and_the_man_still_reaches_his_main_step()
    {
        CEquipParamData row = Array.Find(CGameManager.EquipParam.m_Param, r => r.m_Id == ManBodyId)!;
        string code = row.m_Code;
        row.m_Code = "no_such_body";
        try
        {
            CChara? man = LoadMan();
            Assert.Equal(CChara.eSTEP.MAIN, man?.m_Step);
            Assert.Null(man!.GetMotGfx(CChara.eMOTGFXTYPE.BODY));
            Assert.False(man.IsSetupAvatarMotGfx());
            for (int i = 0; i < 30; i++)
            {
                World.Frame();
            }

            List<string> errors = TakeErrors();
            Assert.Contains(errors, e => e.Contains("no_such_body gives no body", StringComparison.Ordinal));
            Assert.All(errors, e => Assert.Contains("no_such_body", e, StringComparison.Ordinal));
        }
        finally
        {
            row.m_Code = code;
        }
    }

    /// <summary>The man made the player before his first step, as a field's request makes him, and run up to his main step.</summary>
    private CChara LoadPlayerMan()
    {
        // Characters are held, as while a field sets up its requests, until the man is made the player.
        CChara.ms_bUpdate = false;
        World.Scenes.LoadAdditive("human000");
        World.Frame();
        CChara man = World.FindObject("human000")!.GetComponent<CChara>()!;
        Assert.Equal(CChara.eSTEP.INIT, man.m_Step);
        man.m_ControlMode = CChara.eCONTROLMODE.PAD;
        CChara.ms_bUpdate = true;
        for (int i = 0; i < 60 && man.m_Step != CChara.eSTEP.MAIN; i++)
        {
            World.Frame();
        }

        return man;
    }

    /// <summary>The player's sword, once taken up, knows its type from its row and carries its swing trail.</summary>
    [Fact]
    public void The_players_sword_is_set_up_with_its_type_and_its_trail()
    {
        CChara man = LoadPlayerMan();

        var sword = man.GetWeapon(CChara.eWEAPONHANDTYPE.RIGHT) as Quellbrin.Game.Combat.CWeaponSword;
        Assert.NotNull(sword);
        Assert.NotEqual(0, sword.m_WeaponType);
        Assert.NotNull(sword.m_Locus);
    }

    /// <summary>
    /// The player in his real parts runs into a wall beside a standing soldier in its own figure, both drawn:
    /// once they only move and collide, a frame allocates nothing.
    /// </summary>
    [Fact]
    public void Real_figures_that_only_run_stand_and_collide_allocate_nothing_in_a_frame()
    {
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(0f, 1f, -36f);
        eye.AddComponent<Camera>();
        var ground = new GameObject("ground") { Layer = (int)CGameManager.eGOBJLAYER.FIELD };
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 2f, 20f);
        var wall = new GameObject("wall") { Layer = (int)CGameManager.eGOBJLAYER.FIELD };
        wall.Transform.Position = new Vector3(5f, 5f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 10f, 20f);
        var input = new GameObject("InputManager").AddComponent<CInputManager>();
        input.Enabled = false;
        CGameManager.CharaData.m_VoiceType = 0;
        CChara man = LoadPlayerMan();
        World.Scenes.LoadAdditive("enemy001a");
        CChara? soldier = null;
        for (int i = 0; i < 60 && soldier is not { m_Step: CChara.eSTEP.MAIN }; i++)
        {
            World.Frame();
            soldier ??= World.FindObject("enemy001a")?.GetComponent<CChara>();
        }

        Assert.NotNull(soldier);
        soldier.m_bAI = false;
        soldier.Transform.Position = new Vector3(-4f, 0f, 0f);
        CChara.ms_bControl = true;
        input.m_Pad.low = ePAD.RIGHT | ePAD.DIRLOCK;
        for (int i = 0; i < 300; i++)
        {
            World.Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            World.Frame();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(man.tstPRGFLG(CChara.PRG_FLAG.COLLIDERKABE) != 0, $"the man never reached the wall: at {man.Transform.Position}");
        Assert.InRange(man.Transform.Position.X, 3.5f, 4.5f);
        Assert.Equal(0f, soldier.Transform.Position.Y, 1);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The player's voice comes from the scene of his voice type; a saved type without a scene is reported and the man goes
    /// on without a voice, instead of waiting for it for ever.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(9, false)]
    public void The_players_voice_is_bound_from_its_scene_or_done_without_when_it_has_none(int voiceType, bool voiced)
    {
        var warnings = new List<string>();
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                lock (warnings)
                {
                    warnings.Add(line);
                }
            }
        };
        Log.AddSink(sink);
        try
        {
            CGameManager.CharaData.m_VoiceType = voiceType;
            CChara man = LoadPlayerMan();
            Assert.Equal(CChara.eSTEP.MAIN, man.m_Step);
            Assert.Equal(voiced, man.m_VoiceData != null);
            Assert.Equal(voiced, man.m_VoicceAudioSource != null);
            Assert.Equal(!voiced, warnings.Exists(w => w.Contains("_09 has no voice", StringComparison.Ordinal)));
            TakeErrors();
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>Two men asked for in the same frame load the same part scenes twice: each takes his own copy.</summary>
    [Fact]
    public void Two_men_loaded_together_each_take_a_body_of_their_own()
    {
        World.Scenes.LoadAdditive("human000");
        World.Scenes.LoadAdditive("human000");
        var men = new List<CChara>();
        for (int i = 0; i < 60 && (men.Count < 2 || men.Exists(m => m.m_Step != CChara.eSTEP.MAIN)); i++)
        {
            World.Frame();
            if (men.Count < 2)
            {
                men.Clear();
                World.FindComponents(men);
            }
        }

        Assert.Equal(2, men.Count);
        CMotGfx2 first = men[0].GetMotGfx(CChara.eMOTGFXTYPE.BODY)!, second = men[1].GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        Assert.NotSame(first, second);
        Assert.Same(men[0].Transform, first.Transform.Parent);
        Assert.Same(men[1].Transform, second.Transform.Parent);
        Assert.Same(men[1].Transform, men[1].GetMotGfx(CChara.eMOTGFXTYPE.HEAD)!.Transform.Parent);
    }

    /// <summary>A head hangs on the body's node and is drawn through the body alone: never on its own, and not while the man is away.</summary>
    [Fact]
    public void A_head_is_drawn_only_through_the_body_and_goes_with_it()
    {
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(0f, 1f, -36f);
        eye.AddComponent<Camera>();
        CChara man = LoadMan()!;
        World.Frame();
        CMotGfx2 head = man.GetMotGfx(CChara.eMOTGFXTYPE.HEAD)!;
        Texture headArt = head.m_TextureArray[0]!;

        Assert.Equal(0, Draws(it => Array.IndexOf(head.m_Mesh, it.Mesh) >= 0));
        Assert.True(Draws(it => it.Material.MainTexture == headArt) > 0);

        man.GameObject.SetActive(false);
        World.Frame();
        Assert.Equal(0, Draws(it => it.Material.MainTexture == headArt));
    }

    /// <summary>Only the "turn" clip turns a standing character round: it ends with the root a half turn about the vertical.</summary>
    [Fact]
    public void The_mans_turn_leaves_him_facing_the_other_way_where_he_stood()
    {
        CChara man = LoadMan()!;
        Assert.False(man.IsRev());
        Vector3 start = man.Transform.Position;
        man.ActNoReq(CChara.eACT.TURN);
        World.Frame();
        Assert.Equal(CChara.eACT.TURN, man.m_ActNo);
        for (int i = 0; i < 120 && man.m_ActNo == CChara.eACT.TURN; i++)
        {
            World.Frame();
        }

        Assert.NotEqual(CChara.eACT.TURN, man.m_ActNo);
        Assert.True(man.IsRev());
        Assert.Equal(start.X, man.Transform.Position.X, 2);
    }

    /// <summary>A turn cut off in its middle leaves the man facing one way or the other, never edge-on to the camera.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void A_turn_cut_short_leaves_the_man_facing_a_side(int frames)
    {
        CChara man = LoadMan()!;
        man.ActNoReq(CChara.eACT.TURN);
        for (int i = 0; i < frames; i++)
        {
            World.Frame();
        }

        man.ActNoReq(CChara.eACT.KAMAE);
        World.Frame();
        World.Frame();
        float yaw = man.Transform.EulerAngles.Y;
        Assert.True(MathF.Abs(MathF.Sin(yaw * Mathf.Deg2Rad)) < 0.01f, $"the man stands turned {yaw} degrees");
    }

    /// <summary>The husk soldier carries its figure and its shadow on its template; the shadow keeps under its hips.</summary>
    [Fact]
    public void The_soldier_brings_a_shadow_that_follows_its_hips()
    {
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(0f, 1f, -36f);
        eye.AddComponent<Camera>();
        World.Scenes.LoadAdditive("enemy001a");
        CChara? soldier = null;
        for (int i = 0; i < 60 && soldier is not { m_Step: CChara.eSTEP.MAIN }; i++)
        {
            World.Frame();
            soldier ??= World.FindObject("enemy001a")?.GetComponent<CChara>();
        }

        World.Frame();
        Assert.NotNull(soldier);
        CMotGfx2 body = soldier.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        Assert.True(soldier.IsShadowEnable());
        Assert.True(body.GetNodeIndexFromName("move", 0) >= 0);
        float hipX = body.GetWorldMatrix(body.GetNodeIndexFromName("hip", 0)).Translation.X;
        Assert.Equal(hipX, soldier.GetShadowTransform()!.Position.X, 3);
    }

    /// <summary>The blob shadow follows the body's "move" node on the hips, which the man's rig carries, not merely his position.</summary>
    [Fact]
    public void The_mans_shadow_follows_the_node_on_his_hips()
    {
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(0f, 1f, -36f);
        eye.AddComponent<Camera>();
        CChara man = LoadMan()!;
        CMotGfx2 body = man.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        int hip = body.GetNodeIndexFromName("hip", 0);
        man.PlayAnim("wakeup");
        bool aside = false;
        for (int i = 0; i < 60 && !aside; i++)
        {
            World.Frame();
            aside = MathF.Abs(body.GetWorldMatrix(hip).Translation.X - man.Transform.Position.X) > 0.05f;
        }

        Assert.True(aside, "the hips never left the feet in wakeup");
        Assert.True(body.GetNodeIndexFromName("move", 0) >= 0);
        Assert.Equal(body.GetWorldMatrix(hip).Translation.X, man.GetShadowTransform()!.Position.X, 3);
    }

    /// <summary>The man's hands hold weapons a third larger, save a long sword, bow or shuriken; his exceed part a fifth larger.</summary>
    [Theory]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, 1.3f, 1.2f)]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.LONGSWORD, 1f, 1.2f)]
    [InlineData(CCharaData.eEQUIPWEAPONTYPE.SHURIKEN, 1f, 1.2f)]
    public void The_mans_weapon_nodes_are_scaled_by_his_weapon_type(CCharaData.eEQUIPWEAPONTYPE type, float weapon, float exceed)
    {
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(0f, 1f, -36f);
        eye.AddComponent<Camera>();
        CChara man = LoadMan()!;
        man.m_Param!.m_EquipWeaponType = type;
        World.Frame();
        CMotGfx2 body = man.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;

        Assert.Equal(weapon, NodeScale(body, "r_weapon"), 3);
        Assert.Equal(weapon, NodeScale(body, "l_weapon"), 3);
        Assert.Equal(exceed, NodeScale(body, "exceed"), 3);
        Assert.Equal(1f, NodeScale(body, "body"), 3);
    }

    /// <summary>How much larger a node is drawn than its figure lays it out.</summary>
    private static float NodeScale(CMotGfx2 body, string node)
    {
        int idx = body.GetNodeIndexFromName(node, 0);
        return body.m_NodeList[idx].m_Param.m_Scale.X / body.m_Data!.m_NodeArray[idx].m_Param.m_Scale.X;
    }

    private int Draws(Predicate<DrawItem> match)
    {
        int n = 0;
        foreach (DrawList list in RenderSystem.Of(World).CameraLists)
        {
            n += list.Items.FindAll(match).Count;
        }

        return n;
    }

    /// <summary>The man's body in the equipment table.</summary>
    private const int ManBodyId = 500;
}
