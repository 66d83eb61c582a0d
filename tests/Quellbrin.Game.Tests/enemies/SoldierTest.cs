using Quellbrin.Content;
using Quellbrin.Content.Figures;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Chara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>
/// The character fixture with the soldier's own figure, baked from the real content, and the rows of its four kinds:
/// what the blade, the arm and the spheres reach is the figure's.
/// </summary>
public abstract class SoldierTest : CharaTest
{
    private static readonly Lazy<GameContent> Content = new(() => GameContent.Open());
    private static readonly Dictionary<string, CMotGfxData> Figures = [];

    protected static readonly string[] Kinds =
    [
        CChara_Enemy001.CODE_ENEMY001A, CChara_Enemy001.CODE_ENEMY001B, CChara_Enemy001.CODE_ENEMY001C, CChara_Enemy001.CODE_ENEMY001D,
    ];

    protected const int SoldierHp = 120;

    protected SoldierTest()
    {
        var rows = new List<CCharaParamData>(CGameManager.CharaParam.m_Param);
        foreach (string code in Kinds)
        {
            rows.Add(new CCharaParamData { m_Code = code, m_ResCode = code, m_Hp = SoldierHp, m_Atk = 20, m_Def = 4, m_Weight = 1 });
        }

        rows.Add(new CCharaParamData { m_Code = "enemy001z", m_ResCode = "enemy001z", m_Hp = SoldierHp, m_Weight = 1 });
        CGameManager.CharaParam = new CCharaParam { m_Param = [.. rows] };
        Ground();
    }

    private static CMotGfxData Figure(string code)
    {
        lock (Figures)
        {
            string name = Array.IndexOf(Kinds, code) >= 0 ? code : CChara_Enemy001.CODE_ENEMY001A;
            if (!Figures.TryGetValue(name, out CMotGfxData? data))
            {
                data = FigureBaker.Bake(Content.Value.Index, name).Data;
                Figures[name] = data;
            }

            return data;
        }
    }

    /// <summary>A soldier of a kind (or the lobby's) standing at pos on a side, facing right (or left), set up after one frame.</summary>
    protected CChara_Enemy001 Soldier(Vector3 pos, string code = CChara_Enemy001.CODE_ENEMY001A, int side = 1, bool faceLeft = false, bool lobby = false)
    {
        var template = new GameObject(code);
        ((CMotGfx2)template.AttachForLoad(typeof(CMotGfx2))).m_Data = Figure(code);
        template.AttachForLoad(typeof(CharacterController));
        template.AttachForLoad(lobby ? typeof(CChara_Enemy001_Lobby) : typeof(CChara_Enemy001));
        template.Transform.SetPositionAndRotation(pos, Quaternion.Euler(0f, faceLeft ? 180f : 0f, 0f));
        GameObject go = World.Instantiate(template, null, keepWorldPose: true);
        template.DestroyImmediate();
        go.Name = code;
        CChara_Enemy001 c = go.GetComponent<CChara_Enemy001>()!;
        c.m_No = side;
        c.m_TmpLv = 1;
        c.m_ControlMode = CChara.eCONTROLMODE.AI;
        return c;
    }

    /// <summary>Frames until the character runs the action, or false after the limit.</summary>
    protected bool UntilAction(CChara c, CChara.eACT act, int limit) => FramesUntil(() => c.m_ActNo == act, limit);
}
