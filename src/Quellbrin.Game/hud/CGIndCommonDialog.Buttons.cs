using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

public sealed partial class CGIndCommonDialog
{
    public void OnClickButton_No() => OnClickButton_Common((int)eRESULT.NO, CSoundManager.eID.OK);

    public void OnClickButton_Yes() => OnClickButton_Common((int)eRESULT.YES, m_OkSe);

    public void OnClickButton_Ok() => OnClickButton_Common((int)eRESULT.YES, CSoundManager.eID.OK);

    public void OnClickButton_Minus() => UpdateNumber(-1);

    public void OnClickButton_Plus() => UpdateNumber(+1);

    public void OnClickButton_Common(int result, CSoundManager.eID se)
    {
        m_Cursor = result;
        CSoundManager.PlaySE(se, Vector3.Zero);
        SetTouches(false);
        m_Step = eSTEP.EXIT;
    }

    /// <summary>A tap beside the panel closes an OK dialog with the standing result; other dialogs ignore it.</summary>
    public void OnClickClose()
    {
        bool sideButtons = (Button_L?.GameObject.ActiveSelf ?? false) || (Button_R?.GameObject.ActiveSelf ?? false);
        bool centre = Button_C?.GameObject.ActiveSelf ?? false;
        if (m_Step == eSTEP.CLOSING || IsTutorialMission() || sideButtons || !centre)
        {
            return;
        }

        Log.Info("OnClickClose");
        m_Step = eSTEP.EXIT;
    }

    /// <summary>
    /// Steps the picker, wrapping at both ends and passing over the skipped value. A range that holds nothing but the
    /// skipped value keeps the value after one lap.
    /// </summary>
    private void UpdateNumber(int add)
    {
        if (add != 0)
        {
            int span = Math.Max(m_MaxNumber - m_MinNumber + 1, 1);
            int b = m_Number;
            for (int lap = 0; lap < span; lap++)
            {
                b += add;
                if (b > m_MaxNumber)
                {
                    b = m_MinNumber;
                }
                else if (b < m_MinNumber)
                {
                    b = m_MaxNumber;
                }

                if (b != m_NgNumber)
                {
                    m_Number = b;
                    break;
                }
            }

            m_Animator?.SetTrigger(s_NumSelect);
            m_Animator?.SetLayerWeight(NumberLayer, 1f);
            CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
        }

        if (NumberText is { } text)
        {
            text.Value = m_Number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
