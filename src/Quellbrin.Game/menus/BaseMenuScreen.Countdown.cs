using System.Text;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Menus;

/// <summary>The countdown drawn in digit glyphs, red in its last minute, and the backdrop look of the count.</summary>
public abstract partial class BaseMenuScreen
{
    private const int FramesPerHour = 216000;
    private const int FramesPerMinute = 3600;
    private const int FramesPerSecond = 60;

    /// <summary>At 59 seconds or less the countdown turns red.</summary>
    private const int RedFrames = 3540;

    /// <summary>The digit images: "000:00:00.000".</summary>
    private const int Digits = 13;

    protected static readonly Color CountdownRed = new(0.9f, 0f, 0f, 1f);

    private readonly StringBuilder m_TimeCounterStringBuilder = new(40);

    private void UpdateTimeCounter()
    {
        int f = (int)CGameManager.GameData.m_CounterAttackRemainingTime;
        if (f == -1)
        {
            f = 0;
        }

        int hours = f / FramesPerHour;
        StringBuilder text = m_TimeCounterStringBuilder.Clear();
        text.AppendPadded(hours, 3).Append(':');
        text.AppendPadded(f / FramesPerMinute - hours * 60, 2).Append(':');
        text.AppendPadded(f % FramesPerMinute / FramesPerSecond, 2).Append('.');
        text.AppendPadded((int)(f % FramesPerSecond / 60.0 * 1000), 3);
        SetupNumImage(text);
        if (f <= RedFrames && !m_bTimeCheck)
        {
            for (int i = 0; i < Digits; i++)
            {
                if (GetNumImage(i) is { } digit)
                {
                    digit.Color = CountdownRed;
                }
            }

            PaintCountdownRed();
            m_bTimeCheck = true;
        }
    }

    /// <summary>Besides the digits, the base menu screen turns its countdown's texts and frame red; the lobby's only its time text.</summary>
    protected virtual void PaintCountdownRed()
    {
        PaintRed(TimeText);
        PaintRed(TimeSubText);
        PaintRed(TimeObjImage);
    }

    protected static void PaintRed(Graphic? graphic)
    {
        if (graphic is not null)
        {
            graphic.Color = CountdownRed;
        }
    }

    /// <summary>Character i from the right goes to digit image i; a text longer than the images shows its last characters.</summary>
    private void SetupNumImage(StringBuilder text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (GetNumImage(i) is { } image)
            {
                image.Sprite = GetSprite(text[text.Length - 1 - i]);
            }
        }
    }

    public Sprite? GetSprite(char ch)
    {
        int n = m_Cmn05_SpriteArray.Length;
        int i = ch switch
        {
            '.' => n - 2,
            ':' => n - 1,
            _ => ch - '0',
        };
        return i >= 0 && i < n ? m_Cmn05_SpriteArray[i] : null;
    }

    public Image? GetNumImage(int no) => no + 1 < m_ImageArray.Length ? m_ImageArray[no + 1] : null;

    /// <summary>The base's filter: a tint that grows colder and darker as the counter-attacks come.</summary>
    public static void SetPostEffect()
    {
        CCameraHelper.EnablePostEffect(true);
        int c = CGameManager.GameData.m_CounterAttackCount;
        (int r, int g, int b) = c >= 10 ? (50, 125, 185) : c == 9 ? (0, 125, 185) : c >= 6 ? (40, 130, 200) : c >= 3 ? (40, 125, 200) : (95, 185, 255);
        CCameraHelper.EnableBaseMenuPostEffect(true, new Color(r / 255f, g / 255f, b / 255f, 1f));
        CCameraHelper.EnableNoiseEffect(false);
        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
    }
}
