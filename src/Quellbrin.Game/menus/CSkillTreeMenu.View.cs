using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.MotGfx;
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Menus;

/// <summary>Moving the view over the tree: dragging, easing to a node, holding still, and zooming.</summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>The nearest and farthest zoom depths.</summary>
    public const float ZoomDepthMin = 2300f, ZoomDepthMax = 5200f;

    /// <summary>Depth change for each pixel that two fingers close by.</summary>
    private const float PinchDepthPerPixel = 20f;

    /// <summary>Depth change for each step of the mouse wheel, which pinches on a desktop; a step up brings the tree closer.</summary>
    private const float WheelDepthPerStep = 300f;

    /// <summary>The depth of the zoomed-out camera mode.</summary>
    public const float ZoomOutDepth = 3400f;

    /// <summary>When the view aims at a link target, it stays this many figure pixels above it, leaving room for the curve.</summary>
    private const float LinkAimRise = 18f;

    /// <summary>Depth of the node content at the start and the end of the running view animation.</summary>
    private float m_DepthAnimStart = DefTreeNodePosZ, m_DepthAnimEnd = DefTreeNodePosZ;

    /// <summary>
    /// The scroll of this frame: the scroller takes the drag and keeps to its range, and the content follows it. The
    /// drag comes in screen pixels; it moves the board by as many content units as pass under the pointer at the
    /// board's depth, so that the tree stays under the finger whatever the zoom.
    /// </summary>
    private void UpdateScroll()
    {
        if (m_Scroller is not { } scroller)
        {
            return;
        }

        Vector3 before = m_ScrollCenter;
        scroller.Position = m_ScrollCenter;
        scroller.UpdateDelta();
        Vector3 next = before + ((scroller.Position - before) * BoardUnitsPerPixel());
        Vector3 kept = scroller.Position;
        float x = AtLimit(kept.X, scroller.Min.X, scroller.Max.X) ? kept.X : next.X;
        float y = AtLimit(kept.Y, scroller.Min.Y, scroller.Max.Y) ? kept.Y : next.Y;
        m_ScrollCenter = new Vector3(x, y, next.Z);
        if (m_MoveContent is { } content)
        {
            content.AnchoredPosition = new Vector2(m_ScrollCenter.X, m_ScrollCenter.Y);
        }
    }

    /// <summary>The scroller stopped the view at an edge of its range.</summary>
    private static bool AtLimit(float value, float min, float max) => value <= min || value >= max;

    /// <summary>Content units of the board that one screen pixel covers at the board's depth; 1 without the tree's camera.</summary>
    private float BoardUnitsPerPixel()
    {
        if (m_TreeCamera is not { } camera)
        {
            return 1f;
        }

        float distance = ZoomDepth - camera.Transform.Position.Z;
        return 2f * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) * distance / Canvas.ScreenHeight;
    }

    /// <summary>Moves the scroll position by a vector and keeps it inside the scroller's range.</summary>
    public void AddPos(Vector3 pos)
    {
        m_ScrollCenter += pos;
        if (m_Scroller is { } scroller)
        {
            m_ScrollCenter.X = Math.Clamp(m_ScrollCenter.X, scroller.Min.X, scroller.Max.X);
            m_ScrollCenter.Y = Math.Clamp(m_ScrollCenter.Y, scroller.Min.Y, scroller.Max.Y);
        }
    }

    /// <summary>Keeps the view inside the scroll range.</summary>
    public void UpdateTreeNodeScroll() => AddPos(Vector3.Zero);

    /// <summary>Eases the view to a node over a number of frames; aiming at a link target it stays a little above it.</summary>
    public void SetCursorMoveAnim(int skillId, bool bLink, float time)
    {
        m_BgAnimStartPos = m_ScrollCenter;
        if (m_TreeNodeManager?.GetNode(skillId) is { } node)
        {
            float rise = bLink ? LinkAimRise * CMotGfx.m_BaseScale : 0f;
            m_BgAnimEndPos = new Vector3(-node.m_BasePos.X, -node.m_BasePos.Y + rise, m_ScrollCenter.Z);
        }
        else
        {
            m_BgAnimEndPos = m_ScrollCenter;
        }

        StartViewAnim(time, ZoomDepth);
    }

    /// <summary>
    /// Holds the view where it is for a number of frames, in which the main step waits for it. The camera mode has just
    /// changed: the zoom eases to the mode's depth meanwhile, drawn back when zoomed out, the default one when not.
    /// </summary>
    public void HoldView(float frames)
    {
        m_BgAnimStartPos = m_BgAnimEndPos = m_ScrollCenter;
        StartViewAnim(frames, m_CamMode == eCAMMODE.ZOOMOUT ? ZoomOutDepth : m_DefTreeNodePosZ);
    }

    private void StartViewAnim(float time, float depth)
    {
        m_DepthAnimStart = ZoomDepth;
        m_DepthAnimEnd = depth;
        m_AnimTime = 0f;
        m_AnimTimeMax = time;
        m_CursorMoveType = eCURSORMOVETYPE.ANIM;
    }

    public bool IsViewAnim => m_CursorMoveType == eCURSORMOVETYPE.ANIM;

    /// <summary>Advances the view animation by a frame, easing out; true on the frame it ends.</summary>
    public bool AnimUpdate()
    {
        bool ended = false;
        m_AnimTime += GetDeltaTimeCount();
        if (m_AnimTime >= m_AnimTimeMax)
        {
            m_AnimTime = m_AnimTimeMax;
            m_BgAnimStartPos = m_BgAnimEndPos;
            m_CursorMoveType = eCURSORMOVETYPE.PAD;
            ended = true;
        }

        m_ScrollCenter = InterBrk(m_BgAnimStartPos, m_BgAnimEndPos, m_AnimTime, m_AnimTimeMax);
        if (m_DepthAnimStart != m_DepthAnimEnd)
        {
            float t = m_AnimTimeMax > 0f ? (m_AnimTimeMax - m_AnimTime) / m_AnimTimeMax : 0f;
            SetNodeContentDepth(m_DepthAnimEnd + ((m_DepthAnimStart - m_DepthAnimEnd) * t * t));
            if (ended)
            {
                m_DepthAnimStart = m_DepthAnimEnd;
            }
        }

        return ended;
    }

    /// <summary>Two fingers, or the mouse wheel on a desktop, move the node content in depth between its nearest and farthest.</summary>
    private void UpdatePinchZoom()
    {
        InputState input = InputState.Current;
        float change;
        if (input.TouchCount == 2)
        {
            Touch a = input.GetTouch(0), b = input.GetTouch(1);
            float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            float now = Vector2.Distance(a.Position, b.Position);
            change = (before - now) * PinchDepthPerPixel;
        }
        else if (input.TouchCount < 2 && input.MouseScroll != 0f && IsZoomable())
        {
            change = -input.MouseScroll * WheelDepthPerStep;
        }
        else
        {
            return;
        }

        SetNodeContentDepth(m_TreeNodeAnimEndPos.Z + change);
    }

    /// <summary>The wheel zooms only while the tree itself takes input.</summary>
    private bool IsZoomable() => m_Step == eSTEP.MAIN && IsPanelTouch(ePANEL.CONTENT) && !IsViewAnim;

    /// <summary>Puts the node content at a depth within the zoom range, where it stands in x and y.</summary>
    private void SetNodeContentDepth(float depth)
    {
        depth = Math.Clamp(depth, ZoomDepthMin, ZoomDepthMax);
        Vector3 local = m_NodeContent?.Transform.LocalPosition ?? Vector3.Zero;
        m_TreeNodeAnimEndPos = new Vector3(local.X, local.Y, depth);
        if (m_NodeContent is { } content)
        {
            content.Transform.LocalPosition = m_TreeNodeAnimEndPos;
        }
    }
}
