using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The hauler's second form on the real saddle: it is awake and bare-backed from the start, its first pack rises with
/// it, and each flinch fells the pack it called and roars up the next.
/// </summary>
public sealed class ColdReturnTests : FlowTest
{
    private const int Mission = 185;
    private const string Saddle = "field_006_004";

    private static readonly string[] Figures = ["boss013a", "boss014a", "boss015a", "enemy001b", "enemy003b", "enemy002d", "human000", "human001"];

    private static readonly int[] Burners = [400, 401, 402, 403], Wasps = [500, 501, 502, 503], Hounds = [600, 601, 602, 603];

    [Fact]
    public void The_second_form_fights_at_once_and_trades_its_pack_at_each_flinch()
    {
        using GameSession session = StartMissionBaked(Mission, Figures);
        CSceneManager scene = CSceneManager.Instance!;
        Assert.Equal(Saddle, scene.m_FieldName);
        CChara warden = CChara.GetControlChara()!;
        void Frames(int n, Func<bool>? until = null)
        {
            for (int i = 0; i < n && until?.Invoke() != true; i++)
            {
                warden.m_Life = warden.GetTotalHp();
                session.Frame();
            }
        }

        CCharaHelper.SetPos(0, new Vector3(56f, 1f, 0f));
        RunUntil(session, () => scene.IsFieldLockCollision() && Chara(CChara_Boss013.BODY_ID) is { m_bActive: true, m_Step: CChara.eSTEP.MAIN }, 600);
        var hauler = (CChara_Boss013)Chara(CChara_Boss013.BODY_ID)!;
        Frames(600, () => hauler.m_ActNo == CChara.eACT.KAMAE && CChara.ms_bControl);
        Assert.Equal(CChara.eAITYPE.TYPE2, hauler.m_AIType);
        Assert.Equal(CChara_Boss013.NO_STAGE, CChara_Boss013.AppearanceNo);
        Assert.Equal("stand", hauler.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        Frames(120);
        Assert.All(Burners, id => Assert.True(Up(id), $"burner {id} never rose"));

        // Down past 70 per cent: the burners fall and the wasps are roared in; past 30: three wasps fall, the hounds come.
        Hurt(hauler, 0.69f);
        Frames(600, () => Hurt(hauler, 0.69f) && Wasps.All(Up));
        Assert.Equal(CChara.eAITYPE.TYPE3, hauler.m_AIType);
        Assert.All(Burners, id => Assert.False(Up(id), $"burner {id} outlived its phase"));
        Assert.All(Wasps, id => Assert.True(Up(id), $"wasp {id} never came"));
        Hurt(hauler, 0.29f);
        Frames(600, () => Hurt(hauler, 0.29f) && Hounds.All(Up));
        Assert.Equal(CChara.eAITYPE.TYPE4, hauler.m_AIType);
        Assert.All(Wasps[..3], id => Assert.False(Up(id), $"wasp {id} outlived its phase"));
        Assert.True(Up(Wasps[3]), "the last wasp is left to the Warden");
        Assert.All(Hounds, id => Assert.True(Up(id), $"hound {id} never came"));

        Warnings.Clear();
    }

    /// <summary>Takes the hauler's life down to the share, once; true once it is there.</summary>
    private static bool Hurt(CChara hauler, float share)
    {
        int goal = (int)(hauler.GetTotalHp() * share);
        if (hauler.m_Life > goal)
        {
            hauler.AddLife(goal - hauler.m_Life, true, false, hauler.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        }

        return true;
    }

    private static CChara? Chara(int id) => CChara.m_ObjectList.FirstOrDefault(c => c.m_Id == id);

    private static bool Up(int id) => Chara(id) is { m_bActive: true, m_Step: CChara.eSTEP.MAIN } c && !c.IsDead();
}
