/*
 * Grows tendrils from standing characters and checks the drawn ribbon, the reach of the tip and
 * what makes a tendril end. The order is fixed: spawn the characters, call Settle, then Grow,
 * because a tendril is tied to the action its owner has at that time. The last test is separate
 * and covers CEffectZAbs, which corrects the depth and tilt of an object that has been turned
 * round.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Tests.Chara;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>Tendrils grown from a character with no target, whose tip therefore reaches along its facing, and the depth keeper of turned effects.</summary>
public class TendrilTests : CharaTest
{
    private readonly CEffectManager _effects;

    public TendrilTests()
    {
        _effects = new GameObject("effectmanager").AddComponent<CEffectManager>();
        Ground();
    }

    /// <summary>Lets fresh characters land, then holds them still, so that their action stays the one the tendril was bound to.</summary>
    private void Settle()
    {
        Frames(10);
        // Goes through the characters that exist now, so one spawned after this call would still
        // act and could end its tendril.
        foreach (CChara c in CChara.m_ObjectList)
        {
            c.Enabled = false;
        }
    }

    private CEffectSnake Grow(CChara owner)
    {
        CEffectSnake snake = new GameObject("snake").AddComponent<CEffectSnake>();
        snake.Setup(owner);
        snake.SetMove(CEffectSnake.eACTION.START, Vector3.Zero, Vector3.Right, 11f);
        return snake;
    }

    /// <summary>The V coordinate of the ribbon's last drawn pair.</summary>
    private static float EndV(CEffectSnake snake)
    {
        float v = 0f;
        // Goes by the triangles instead of the whole UV array, so that vertices no triangle uses
        // are left out. With no triangles the result is 0.
        foreach (int i in snake.m_Mesh!.m_Triangles)
        {
            v = MathF.Max(v, snake.m_Mesh.m_UV[i].Y);
        }

        return v;
    }

    [Fact]
    public void The_ribbon_is_drawn_as_far_as_it_has_grown()
    {
        CChara owner = Spawn(Vector3.Zero);
        Settle();
        CEffectSnake snake = Grow(owner);
        snake.SetMove(CEffectSnake.eACTION.NONE, Vector3.Zero, Vector3.Right, 0f);
        Frames(1);
        Assert.Equal(0f, EndV(snake));

        snake.SetMove(CEffectSnake.eACTION.NONE, new Vector3(0.5f, 0f, 0f), Vector3.Right, 0f);
        Frames(1);
        // The V coordinate follows the length in world units: a tip at 0.5 ends the ribbon at 0.5,
        // and it does not stretch to 1.
        Assert.Equal(0.5f, EndV(snake), 3);
        Frames(30);
        Assert.True(snake.IsAlive);
    }

    [Fact]
    public void A_tendril_grows_stays_and_retracts_only_for_its_own_attacker()
    {
        CChara a = Spawn(Vector3.Zero);
        CChara b = Spawn(new Vector3(5f, 0f, 0f));
        Settle();
        CEffectSnake mine = Grow(a);
        CEffectSnake other = Grow(b);
        Frames(20);
        Assert.Equal(1f, mine.m_Pos.m_Point.X, 3);
        Assert.True(mine.IsAlive);

        // The call is static and takes the attacker, so it must pick out that character's
        // tendrils. The one grown from the other character has to survive.
        CEffectSnake.SetEndAction(a);
        Frames(18);
        Assert.False(mine.IsAlive);
        Assert.True(other.IsAlive);
    }

    [Fact]
    public void A_tendril_ends_when_its_attacker_starts_another_action()
    {
        CChara owner = Spawn(Vector3.Zero);
        Settle();
        CEffectSnake snake = Grow(owner);
        Frames(2);
        // Raising the id is all it takes to look like a new action. The character is disabled, so
        // nothing else changes it.
        owner.m_ActionId++;
        Frames(1);
        Assert.False(snake.IsAlive);
    }

    [Fact]
    public void An_effect_turned_to_face_the_other_way_keeps_its_depth_and_tilt_absolute()
    {
        var go = new GameObject("aura");
        go.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 2f), Quaternion.Euler(20f, 0f, 0f));
        CEffectZAbs abs = go.AddComponent<CEffectZAbs>();
        abs.m_bZAbs = true;
        abs.m_bXRotAbs = true;
        Frames(1);
        go.Transform.Rotation = Quaternion.Euler(20f, 180f, 0f);
        Frames(1);
        // A turn of 180 about Y takes the depth from 2 to -2 and the tilt from 20 to -20, which
        // Euler angles report as 340. Turning back must restore 2, so the sign follows the facing
        // and does not flip each frame.
        Assert.Equal(-2f, go.Transform.Position.Z, 4);
        Assert.Equal(340f, go.Transform.Rotation.EulerAngles.X, 2);

        go.Transform.Rotation = Quaternion.Euler(20f, 0f, 0f);
        Frames(1);
        Assert.Equal(2f, go.Transform.Position.Z, 4);
    }
}
