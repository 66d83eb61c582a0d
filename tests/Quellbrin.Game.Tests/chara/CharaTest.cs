using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>
/// A fresh world with a character manager, boxes for floors and walls, and characters that stand on them.
/// An error logged while the test ran fails it.
/// </summary>
public abstract class CharaTest : WorldTest
{
    protected CharaTest()
    {
        CChara.m_ObjectList.Clear();
        CChara.ms_bUpdate = CChara.ms_bMainUpdate = true;
        CChara.ms_bControl = true;
        CChara.m_CrtCameraWaitTime = 0f;
        _savedParam = CGameManager.CharaParam;
        _savedData = CGameManager.GameData;
        CGameManager.CharaParam = new CCharaParam { m_Param = [Row(CCharaParamData.ManResCode), Row("human001"), Row(EnemyCode)] };
        CGameManager.GameData = new CGameData { m_Difficult = CGameData.eDIFFICULT.NORMAL };
        CGameManager.CharaParam.GetFromIdx(0).SetupCharaData(CGameManager.CharaData, true, 1);
        CGameManager.CharaData.m_Atk = PlayerAtk;
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("motgfx").AddComponent<CMotGfxManager>();
        Manager = new GameObject("CharaManager").AddComponent<CCharaManager>();
    }

    /// <summary>The fixture has no effect content: the effects that characters ask for are the effect tests' concern.</summary>
    protected override bool IsExpectedError(string line) => IsMissingEffect(line);

    /// <summary>A line that the effect manager's absence, or an effect missing from the fixture, writes.</summary>
    internal static bool IsMissingEffect(string line) =>
        line.StartsWith("CEffectManager : ", StringComparison.Ordinal)
        || (line.EndsWith(" not found", StringComparison.Ordinal) && Enum.TryParse<CEffectManager.eEFTID>(line[..^" not found".Length], out _));

    /// <summary>The length of every clip of the fixture's figure, in frames.</summary>
    protected const float ClipLength = 10f;

    /// <summary>The clips that the character core plays.</summary>
    private static readonly string[] ClipNames =
    [
        "stand", "walk", "back", "turn", "run_start", "run", "run_end", "dash", "jumpsit", "jump", "fall", "takeon",
        "backstep", "backstep_1", "damage", "bdamage", "dead", "gravitychange",
        "automove", "automove_1", "automove_float", "automove_float_1", "startup1", "down", "wakeup", "event6", "exceed", "crystalbreak",
    ];

    /// <summary>A figure of a root and a "body" node a unit above it (figure y runs down), with a short clip of every name.</summary>
    private static CMotGfxData FigureData()
    {
        CMotGfxData.sNode root = FigureNode("root", -1, 0f);
        CMotGfxData.sNode body = FigureNode("body", 0, -1f / CMotGfx2.m_BaseScale);
        var anims = new CMotGfxData.sAnimationBnk[ClipNames.Length];
        for (int i = 0; i < anims.Length; i++)
        {
            anims[i] = new CMotGfxData.sAnimationBnk
            {
                m_Name = ClipNames[i],
                m_NodeKeyframeHeaderArray = [Track(root, 0f), Track(root, ClipLength)],
            };
        }

        return new CMotGfxData { m_NodeArray = [root, body], m_AnimationBnk = anims };
    }

    private static CMotGfxData.sNode FigureNode(string name, int parent, float y) => new()
    {
        m_Type = CMotGfx2.eNODETYPE.PRIM,
        m_Name = name,
        m_Hash = libdef.MakeHash(name),
        m_ParentIdx = parent,
        m_ParentName = "",
        m_Param = new CMotGfxData.sNodeParam { m_Pos = new Vector3(0f, y, 0f), m_Scale = Vector3.One, m_Color = Color.White },
    };

    private static CMotGfxData.sNodeKeyframeHeader Track(CMotGfxData.sNode node, float time) => new()
    {
        m_NodeName = node.m_Name,
        m_Hash = node.m_Hash,
        m_Keyframe = [new CMotGfxData.sNodeKeyframe { m_Param = node.m_Param, m_Time = time }],
    };

    /// <summary>The code of the fixture's enemy row.</summary>
    protected const string EnemyCode = "enemy001";

    protected const int PlayerAtk = 100, EnemyDef = 50, EnemyHp = 200, EnemyExp = 40;

    private readonly CCharaParam _savedParam;
    private readonly CGameData _savedData;

    private static CCharaParamData Row(string code) => new()
    {
        m_Code = code,
        m_ResCode = code,
        m_Hp = code == EnemyCode ? EnemyHp : 500,
        m_Def = code == EnemyCode ? EnemyDef : 10,
        m_Weight = 1,
        m_Exp = code == EnemyCode ? EnemyExp : 0,
    };

    protected CCharaManager Manager { get; }

    /// <summary>A solid box on the field layer, or a drop-through floor, turned about the depth axis.</summary>
    protected GameObject Box(string name, Vector3 center, Vector3 size, float rollZ = 0f, bool dropThrough = false)
    {
        var go = new GameObject(name)
        {
            Layer = (int)(dropThrough ? CGameManager.eGOBJLAYER.FIELDFLOAT : CGameManager.eGOBJLAYER.FIELD),
        };
        go.Transform.SetPositionAndRotation(center, Quaternion.Euler(0f, 0f, rollZ));
        go.AddComponent<BoxCollider>().Size = size;
        if (dropThrough)
        {
            go.AddComponent<CFieldFloatColl>();
        }

        return go;
    }

    /// <summary>A wide flat floor whose top lies at y 0.</summary>
    protected GameObject Ground() => Box("ground", new Vector3(0f, -1f, 0f), new Vector3(200f, 2f, 20f));

    /// <summary>A character on the ground at the origin, settled for two frames.</summary>
    protected CChara Standing()
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(2);
        return c;
    }

    /// <summary>A character with a capsule and a figure, standing at pos under a gravity roll.</summary>
    protected CChara Spawn(Vector3 pos, int side = 1, float rollZ = 0f, bool pad = false) =>
        Spawn<Holder>(pos, side, rollZ, pad, pad ? CCharaParamData.ManResCode : EnemyCode);

    /// <summary>A character whose AI holds the given pad bits: the pad is rebuilt every frame, and locomotion follows it.</summary>
    protected sealed class Holder : CChara
    {
        public ePAD Held;

        protected override void UpdateAI() => m_Pad.normal |= Held;
    }

    /// <summary>Holds bits on an AI character's pad from the next frame on; NONE lets go.</summary>
    protected static void Hold(CChara c, ePAD bits)
    {
        c.m_bAI = true;
        ((Holder)c).Held = bits;
    }

    /// <summary>The lever ahead with the direction lock: a walk.</summary>
    protected const ePAD WalkPad = ePAD.FORWARD | ePAD.DIRLOCK;

    protected T Spawn<T>(Vector3 pos, int side, float rollZ, bool pad, string code, CMotGfxData? figure = null)
        where T : CChara, new()
    {
        var template = new GameObject(code);
        _ = new GameObject(CChara.ShadowName, template.Transform);
        ((CMotGfx2)template.AttachForLoad(typeof(CMotGfx2))).m_Data = figure ?? FigureData();
        template.AttachForLoad(typeof(CharacterController));
        template.AttachForLoad(typeof(T));
        template.Transform.SetPositionAndRotation(pos, Quaternion.Euler(0f, 0f, rollZ));
        GameObject go = World.Instantiate(template, null, keepWorldPose: true);
        template.DestroyImmediate();
        go.Name = code;
        T c = go.GetComponent<T>()!;
        c.m_No = side;
        c.m_TmpLv = 1;
        c.m_DefaultRollZ = rollZ;
        c.m_ControlMode = pad ? CChara.eCONTROLMODE.PAD : CChara.eCONTROLMODE.AI;
        return c;
    }

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    protected bool FramesUntil(Func<bool> done, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            World.Frame();
            if (done())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Plays frames until this many shots of a kind have left the nodes, each one along the way its node points.</summary>
    protected void AssertShotsLeaveAlong(CChara c, CShotManager.eTYPE type, string[] nodes, int frames, int count)
    {
        List<(Vector3 Leaves, Vector3 Along)> shots = ShotsLeaving(c, type, nodes, frames);
        Assert.Equal(count, shots.Count);
        Assert.All(shots, s => Assert.True(Vector3.Dot(s.Leaves, s.Along) > 0.98f, $"a shot leaves toward {s.Leaves}, its node points {s.Along}"));
    }

    /// <summary>
    /// Plays frames and, for every shot of a kind that leaves one of the character's nodes, gives the way it sets off
    /// and the way that node's +x pointed on the frame before: the shot is matched to the node nearest to it.
    /// </summary>
    protected List<(Vector3 Leaves, Vector3 Along)> ShotsLeaving(CChara c, CShotManager.eTYPE type, string[] nodes, int frames)
    {
        CMotGfx2 body = c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        var seen = new HashSet<CShotInstance>();
        var shots = new List<CShotInstance>();
        var left = new List<(Vector3, Vector3)>();
        for (int f = 0; f < frames; f++)
        {
            (Vector3 At, Vector3 Axis)[] before = Array.ConvertAll(nodes, n =>
            {
                Matrix4x4 m = body.GetWorldMatrix(body.GetNodeIndexFromName(n, libdef.MakeHash(n)));
                Vector3 axis = m.MultiplyVector(new Vector3(1f, 0f, 0f));
                return (m.Translation, new Vector3(axis.X, axis.Y, 0f).Normalized);
            });
            World.Frame();
            shots.Clear();
            World.FindComponents(shots);
            foreach (CShotInstance s in shots)
            {
                if (s.m_Type != type || !s.GameObject.ActiveSelf || !seen.Add(s))
                {
                    continue;
                }

                Vector3 p = s.Transform.Position;
                (Vector3 _, Vector3 along) = before.MinBy(b => new Vector3(b.At.X - p.X, b.At.Y - p.Y, 0f).SqrMagnitude);
                float a = s.m_MoveAngle * Mathf.Deg2Rad;
                left.Add((new Vector3(MathF.Cos(a), MathF.Sin(a), 0f), along));
            }
        }

        return left;
    }

    private string? _dataFolder;

    /// <summary>A platform over a fresh data folder and a scene manager in a mission's main step.</summary>
    protected CSceneManager MissionScene()
    {
        _dataFolder = Directory.CreateTempSubdirectory("qb-chara-").FullName;
        string settings = Path.Combine(_dataFolder, GamePlatform.SettingsFileName);
        File.WriteAllText(settings, "{}");
        GamePlatform.Current = GamePlatform.Open(_dataFolder, Settings.Load(settings), new DeviceInfo(DeviceInfo.PhonePlatform, SystemLanguage.English, "test", "test"));
        CSceneManager scene = new GameObject("SceneManager").AddComponent<CSceneManager>();
        scene.SetStep(CSceneManager.eSTEP.MAIN);
        return scene;
    }

    public override void Dispose()
    {
        CChara.m_ObjectList.Clear();
        CCharaManager.m_DataBase.Clear();
        CGameManager.CharaParam = _savedParam;
        CGameManager.GameData = _savedData;
        base.Dispose();
        if (_dataFolder != null)
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}
