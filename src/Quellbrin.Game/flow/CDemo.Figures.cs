using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The cut-scene's main figure and its speaker portraits, which this player steps itself, and the speaking
/// portrait's mouth, which opens and closes while a voice is heard.
/// </summary>
public sealed partial class CDemo
{
    private const string MouthNodeName = "mouth";

    /// <summary>The mouth's cycle, in frames: still, opening from here, open, closing from here, closed at the end.</summary>
    private const float MouthOpenFrom = 4f;
    private const float MouthCloseFrom = 13f;
    private const float MouthClosed = 18f;
    private const float MouthMoveTime = 5f;

    /// <summary>The lips' lower points rise this far, in layout pixels (y down), as the mouth shuts.</summary>
    private const float MouthShut = -15f;

    /// <summary>A mouth with a vertex grid moves its points 3 to 5; one without only fades.</summary>
    private const int MouthVertexCount = 6;
    private const int MouthFirstMovedVertex = 3;

    /// <summary>The templates of the speaker portraits, named so that each holds "advchara0" and its two-digit index.</summary>
    public string[] m_AdvChara = [];

    [Runtime]
    public CMotGfx? m_MotGfx;

    /// <summary>The mouth cycle's clock, in frames.</summary>
    [Runtime]
    public float m_MouthCounter;

    /// <summary>Shows or hides the running cut-scene's main figure.</summary>
    public static void EnableMotGfx(bool enable)
    {
        if (World.Current.FindObject(RootName)?.GetComponent<CDemo>() is { m_MotGfx: { } figure })
        {
            figure.Enabled = enable;
        }
    }

    /// <summary>The main figure among the children and a hidden copy of each portrait, all stepped by this player.</summary>
    private void SetupFigures()
    {
        m_MotGfx = GameObject.GetComponentInChildren<CMotGfx>();
        if (m_MotGfx != null)
        {
            TakeOver(m_MotGfx);
        }

        foreach (string name in m_AdvChara)
        {
            if (GameObject.World.Scenes.GetTemplate(name) is not { } template)
            {
                continue;
            }

            GameObject copy = GameObject.World.Instantiate(template, Transform);
            copy.Transform.SetPositionAndRotation(template.Transform.Position, Quaternion.Identity);
            copy.Name = name;
            copy.SetActive(true);
            if (copy.GetComponent<CMotGfx>() is { } portrait)
            {
                TakeOver(portrait);
                portrait.m_bDraw = false;
                m_Scripte.AddAdvChara(portrait);
            }
        }

        m_MouthCounter = MouthClosed;
    }

    private static void TakeOver(CMotGfx figure)
    {
        FigureScreens.DrawByManager(figure);
        figure.m_bUpdate = false;
    }

    /// <summary>Steps the main figure and the current portrait, whose mouth moves while a voice is heard.</summary>
    private void UpdateFigures()
    {
        m_MotGfx?.UpdateFrame();
        if (m_Scripte.GetCurrentAdvChara() is not { } portrait)
        {
            return;
        }

        bool speaking = CSoundManager.IsPlayVoice() && CSoundManager.IsVoice();
        portrait.UpdateFrame();
        if (portrait.GetNodeFromName(MouthNodeName) is { } mouth)
        {
            MoveMouth(mouth, speaking);
        }
    }

    private void MoveMouth(CMotGfx.CMotGfxNode mouth, bool speaking)
    {
        float dt = libdef.GetDeltaTimeCount();
        m_MouthCounter += dt;
        if (!speaking && m_MouthCounter < MouthCloseFrom)
        {
            m_MouthCounter += dt;
        }

        if (m_MouthCounter >= MouthCloseFrom)
        {
            SetMouthOpening(mouth, 1f - Math.Clamp((m_MouthCounter - MouthCloseFrom) / MouthMoveTime, 0f, 1f), 0f);
            if (speaking && m_MouthCounter >= MouthClosed)
            {
                m_MouthCounter = 0f;
            }
        }
        else if (m_MouthCounter >= MouthOpenFrom)
        {
            SetMouthOpening(mouth, Math.Clamp((m_MouthCounter - MouthOpenFrom) / MouthMoveTime, 0f, 1f), 1f);
        }
    }

    /// <summary>Shows the mouth open by the share, its lower points raised as it shuts; a mouth without a grid takes the bare alpha instead.</summary>
    private static void SetMouthOpening(CMotGfx.CMotGfxNode mouth, float open, float bareAlpha)
    {
        mouth.m_Flag &= ~(int)CMotGfx2.eNODEFLAG.DISPOFF;
        if (mouth.m_Param.m_VertexParam is { Length: >= MouthVertexCount } vertices)
        {
            for (int i = MouthFirstMovedVertex; i < MouthVertexCount; i++)
            {
                vertices[i].m_Pos.Y = (1f - open) * MouthShut;
            }

            mouth.m_Color.A = open;
        }
        else
        {
            mouth.m_Color.A = bareAlpha;
        }
    }
}
