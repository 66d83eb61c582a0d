/*
 * Covers the bookkeeping around characters: the ring of attack ids a victim remembers, the unique
 * id counter, the nearest and by-id lookups, the head counts, and the set-up check that sorts the
 * shared list. Several tests write to static state such as m_UniqueIdBase and ms_bUpdate, then
 * query it directly.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>The global list, the id counters and the queries.</summary>
public sealed class RegistryTests : CharaTest
{
    [Fact]
    public void An_attack_hits_a_victim_once_and_the_ring_forgets_after_sixteen_others()
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(1);
        // Id 0 counts as already seen on a fresh character, until real ids have filled the ring.
        Assert.True(c.IsAttackId(0));
        Assert.True(c.SetAttackId(5));
        Assert.False(c.SetAttackId(5));
        // Ids 100 to 115 are sixteen new entries, enough to push out both 5 and the initial 0.
        for (uint id = 100; id < 116; id++)
        {
            Assert.True(c.SetAttackId(id));
        }

        Assert.False(c.IsAttackId(5));
        Assert.False(c.IsAttackId(0));
    }

    [Fact]
    public void Unique_ids_skip_zero_and_those_in_use()
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(1);
        // The counter wraps from its maximum to 0, which is skipped, and 1 belongs to c, so 2
        // comes out.
        CChara.m_UniqueIdBase = uint.MaxValue;
        c.m_UniqueId = 1;
        Assert.Equal(2u, CChara.GetUniqueId());
    }

    [Fact]
    public void The_nearest_character_ties_to_the_first_registered_and_front_means_within_120_degrees()
    {
        Ground();
        CChara me = Spawn(Vector3.Zero, side: 0);
        CChara a = Spawn(new Vector3(3f, 0f, 0f));
        CChara b = Spawn(new Vector3(-3f, 0f, 0f));
        Frames(2);
        // Both stand 3 away, a in front and b behind. With a inactive, the front query finds
        // nobody and the open one finds b.
        Assert.Same(a, CChara.GetNearChara(me, false, true));
        Assert.Same(a, CChara.GetNearChara(me, true, true));
        a.SetActive(false);
        Assert.Null(CChara.GetNearChara(me, true, true));
        Assert.Same(b, CChara.GetNearChara(me, false, true));
        a.m_Id = 5;
        // The lookup by id still finds a, although it is inactive.
        Assert.Same(a, CChara.GetObjectFromId(5));
    }

    [Fact]
    public void Counts_leave_out_the_back_lane_unless_forced_and_the_uncounted()
    {
        Ground();
        CChara a = Spawn(Vector3.Zero);
        CChara b = Spawn(new Vector3(2f, 0f, 0f));
        CChara d = Spawn(new Vector3(4f, 0f, 0f));
        Frames(2);
        b.m_bBack = true;
        Assert.Equal(2, CCharaManager.GetNum(1));
        b.m_bForceNumCount = true;
        Assert.Equal(3, CCharaManager.GetNum(1));
        d.orNOTFLG(CChara.NOT_FLAG.AREANUM);
        a.m_bEventChara = true;
        // Of the three, GetNum now leaves out one and GetAreaNum two.
        Assert.Equal(2, CCharaManager.GetNum(1));
        Assert.Equal(1, CCharaManager.GetAreaNum(1, null));
    }

    [Fact]
    public void Set_up_is_complete_once_every_character_is_running_and_the_list_is_then_sorted_by_id()
    {
        Ground();
        CChara a = Spawn(Vector3.Zero);
        CChara b = Spawn(new Vector3(2f, 0f, 0f));
        // Stopping updates keeps the new characters from reaching their running state, so set-up
        // stays incomplete.
        CChara.ms_bUpdate = false;
        Frames(1);
        Assert.False(CCharaManager.IsSetupAll());
        CChara.ms_bUpdate = true;
        Frames(1);
        a.m_Id = 7;
        b.m_Id = 3;
        // This call also does the sorting, so it must come before the list is read: id 3 moves
        // ahead of id 7.
        Assert.True(CCharaManager.IsSetupAll());
        Assert.Same(b, CChara.m_ObjectList[0]);
    }
}
