using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// A gimmick that the player stands at and works with the attack button: a switch, a chest or a crystal block. It
/// shows its button hint while touched, marks the character with its id, and acts on a press of X.
/// </summary>
public abstract class FieldTouchBox : Component
{
    /// <summary>The gimmick's number, which also names its saved flag.</summary>
    public int m_Id;

    [Runtime]
    public FieldLatch m_Latch;

    /// <summary>The saved flag that marks it done.</summary>
    protected abstract CGameManager.eFLAG DoneFlag { get; }

    protected abstract CGIndButtonInfo.eTYPE Hint { get; }

    /// <summary>The resting and the waiting step, the first two of every such gimmick's steps.</summary>
    protected const int StepNone = 0, StepOpenWait = 1;

    /// <summary>The gimmick's own step, as its number.</summary>
    protected abstract int StepNo { get; set; }

    private bool IsStepOpenWait => StepNo == StepOpenWait;

    /// <summary>The character's touch id of this gimmick's kind.</summary>
    protected abstract ref int TouchId(CChara chara);

    /// <summary>A character presses X at it.</summary>
    protected abstract void Act(CChara chara);

    /// <summary>Every pressing character acts, and busy ones are passed over; else the first busy one ends the scan.</summary>
    protected virtual bool ScanAll => false;

    protected bool IsDone => CGameManager.GameData.GetFlag(DoneFlag);

    /// <summary>A condition beyond not being done.</summary>
    protected virtual bool CanTouch() => true;

    /// <summary>A new touch by a character.</summary>
    protected virtual void OnNewTouch()
    {
    }

    protected override void FixedUpdate() => m_Latch.Step();

    protected override void OnTriggerStay(Collider other)
    {
        if (!CChara.ms_bControl || IsDone || !CanTouch() || FieldGimmick.PlayerOf(other) is not { } chara || chara.tstPRGFLG(CChara.PRG_FLAG.FLOAT) != 0)
        {
            return;
        }

        ref int touch = ref TouchId(chara);
        if (touch != m_Id)
        {
            CGIndButtonInfo.Open(Hint);
            OnNewTouch();
        }

        if (StepNo == StepNone)
        {
            StepNo = StepOpenWait;
            touch = m_Id;
        }

        m_Latch.Stay();
    }

    /// <summary>The exit first, then the scan for a press while waiting; the gimmick's own steps follow.</summary>
    protected override void Update()
    {
        if (m_Latch.TakeExit())
        {
            OutSide();
        }

        if (IsStepOpenWait)
        {
            ScanForPress();
        }
    }

    private void ScanForPress()
    {
        List<CChara> list = CChara.m_ObjectList;
        for (int i = 0; i < list.Count && IsStepOpenWait; i++)
        {
            CChara chara = list[i];
            if (!chara.IsAlive || chara.IsAIControl() || TouchId(chara) != m_Id)
            {
                continue;
            }

            if (chara.tstPRGFLG(CChara.PRG_FLAG.ACTIVE | CChara.PRG_FLAG.FLOAT) != 0)
            {
                if (ScanAll)
                {
                    continue;
                }

                return;
            }

            if ((chara.m_Pad.trigger & ePAD.X) != 0)
            {
                Act(chara);
                if (!ScanAll)
                {
                    return;
                }
            }
        }
    }

    /// <summary>Ends the touch: the characters lose the id, the hint closes, the step rests.</summary>
    public void OutSide()
    {
        bool any = false;
        foreach (CChara chara in CChara.m_ObjectList)
        {
            ref int touch = ref TouchId(chara);
            if (touch == m_Id)
            {
                touch = -1;
                any = true;
            }
        }

        if (any)
        {
            CGIndButtonInfo.Close();
        }

        StepNo = StepNone;
        m_Latch = default;
    }
}
