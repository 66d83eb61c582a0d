using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The squad allies keep out of sight near an enemy: they fade out and back in rather than pop.</summary>
public sealed class SquadTests : GimmickFixture
{
    private readonly List<CChara> _extras = [];

    public SquadTests() => WithoutCharacterPasses(Session);

    private CChara Chara(int id, int side, Vector3 at)
    {
        var body = new GameObject("chara" + id);
        body.AddComponent<CharacterController>();
        CChara c = body.AddComponent<CChara>();
        c.m_Id = id;
        c.m_No = side;
        c.m_bAI = true;
        c.Transform.Position = at;
        CChara.AddObjectList(c, CChara.eOBJTYPE.CHARA);
        c.Enabled = false;
        _extras.Add(c);
        return c;
    }

    [Fact]
    public void An_ally_fades_out_near_an_enemy_and_fades_back_in_once_it_is_gone()
    {
        CChara ally = Chara(1, 0, new Vector3(-1f, 0f, 0f));
        CChara enemy = Chara(50, 1, new Vector3(4f, 0f, 0f));
        CChara.CColorAnim fade = ally.m_ColorAnim[(int)CChara.eCOLORANIM.SQUAD];

        Scene.UpdateSquadNpc();
        Assert.True(ally.m_bActive);
        Assert.Equal(CChara.CColorAnim.eTYPE.NORMAL, fade.m_Type);
        Assert.Equal(0f, fade.m_EColor.A);
        Assert.False(fade.m_bCharaActive);

        // The fade has run its course and hidden the ally; with the enemy gone it comes back, fading in.
        ally.SetActive(false);
        ally.Enabled = false;
        enemy.SetActive(false);
        Scene.UpdateSquadNpc();
        Assert.True(ally.m_bActive);
        Assert.Equal(0f, fade.m_SColor.A);
        Assert.Equal(0.5f, fade.m_EColor.A);
        Assert.True(fade.m_bCharaActive);
    }

    public override void Dispose()
    {
        foreach (CChara c in _extras)
        {
            CChara.RemoveObjectList(c);
        }

        base.Dispose();
    }
}
