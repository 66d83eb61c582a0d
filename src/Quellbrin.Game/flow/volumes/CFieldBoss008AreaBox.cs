/*
 * Raises one or both static area flags of CChara_Boss008 on each trigger contact with the player
 * while the scene is active or in an event, and lowers the same flags from Update once the latch
 * reports an exit.
 */
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;

namespace Quellbrin.Game.Flow;

/// <summary>Tells the two-area boss which of its areas the player stands in.</summary>
public sealed class CFieldBoss008AreaBox : Component
{
    public bool m_bAream0;
    public bool m_bAream1;

    [Runtime]
    public FieldLatch m_Latch;

    protected override void FixedUpdate() => m_Latch.Step();

    protected override void OnTriggerStay(Collider other)
    {
        if (FieldGimmick.PlayerOf(other) != null && (CSceneManager.IsActive() || CSceneManager.IsEvent()))
        {
            m_Latch.Stay();
            SetAreas(true);
        }
    }

    protected override void Update()
    {
        if (m_Latch.TakeExit())
        {
            SetAreas(false);
        }
    }

    private void SetAreas(bool on)
    {
        // The two tests are independent: a box with both switches on writes both flags.
        if (m_bAream0)
        {
            CChara_Boss008.ms_bArea0 = on;
        }

        if (m_bAream1)
        {
            CChara_Boss008.ms_bArea1 = on;
        }
    }
}
