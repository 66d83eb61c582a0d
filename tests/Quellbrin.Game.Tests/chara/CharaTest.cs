using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>
/// A fresh world with a character manager, boxes for floors and walls, and characters that stand on them.
/// An error logged while the test ran fails it.
/// </summary>
public abstract class CharaTest : IDisposable
{
    private readonly List<string> _errors = [];
    private readonly Action<LogLevel, string> _sink;

    protected CharaTest()
    {
        Log.ResetCounts();
        _sink = (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                lock (_errors)
                {
                    _errors.Add(line);
                }
            }
        };
        Log.AddSink(_sink);
        World = new World(seed: 1);
        CChara.m_ObjectList.Clear();
        CChara.ms_bUpdate = CChara.ms_bMainUpdate = true;
        CChara.ms_bControl = true;
        CChara.m_CrtCameraWaitTime = 0f;
        Manager = new GameObject("CharaManager").AddComponent<CCharaManager>();
    }

    protected World World { get; }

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

    /// <summary>A character with a capsule and a figure, standing at pos under a gravity roll.</summary>
    protected CChara Spawn(Vector3 pos, int side = 1, float rollZ = 0f, bool pad = false)
    {
        var go = new GameObject("chara" + CChara.m_ObjectList.Count);
        go.Transform.SetPositionAndRotation(pos, Quaternion.Euler(0f, 0f, rollZ));
        _ = new GameObject(CChara.ShadowName, go.Transform);
        go.AddComponent<CharacterController>();
        go.AddComponent<CMotGfx2>();
        CChara c = go.AddComponent<CChara>();
        c.m_No = side;
        c.m_DefaultRollZ = rollZ;
        c.m_ControlMode = pad ? CChara.eCONTROLMODE.PAD : CChara.eCONTROLMODE.AI;
        return c;
    }

    protected void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame();
        }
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

    protected List<string> TakeErrors()
    {
        lock (_errors)
        {
            var copy = new List<string>(_errors);
            _errors.Clear();
            return copy;
        }
    }

    public virtual void Dispose()
    {
        CChara.m_ObjectList.Clear();
        World.Dispose();
        Log.RemoveSink(_sink);
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }
}
