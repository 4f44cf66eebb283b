using System.Collections;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Foundation;

namespace Pomelune.Model;

public sealed partial class SpinePeoPleItem
{
    private const string GlowSound = "change_dressup";
    private const float GlowSeconds = 1.5f;
    private const float ColourSeconds = 0.5f;
    private const float SameColour = 1e-10f;

    /// <summary>The colour that marks the loser of a duel; it greys the badge too.</summary>
    private static readonly Color Loser = new(0.5f, 0.5f, 0.5f, 1);

    public void SetScale(float scale, bool needani, float anitime)
    {
        if (needani)
        {
            _obj.ScaleTo(scale, anitime);
        }
        else
        {
            _obj.SetScale(scale);
        }
    }

    public void SetRotate(float endpos_x, float endpos_y, float endpos_z) => _obj.Angles = new Vector3(endpos_x, endpos_y, endpos_z);

    /// <summary>Tints the whole character, at once or over half a second; the loser's grey also greys the badge.</summary>
    public void SetColor(float color_r, float color_g, float color_b, float color_a, bool needani)
    {
        var color = new Color(color_r, color_g, color_b, color_a);
        if (needani)
        {
            _SkeletonGraphic.ColorTo(color, ColourSeconds);
        }
        else
        {
            _SkeletonGraphic.Color = color;
        }

        var (dr, dg, db, da) = (color_r - Loser.R, color_g - Loser.G, color_b - Loser.B, color_a - Loser.A);
        if (dr * dr + dg * dg + db * db + da * da < SameColour)
        {
            CurRoleItem.SetGray();
        }
    }

    /// <summary>Tints the body slots with a skin colour given as hexadecimal digits without "#"; garments keep their own colours.</summary>
    public void SetColor(string colorid)
    {
        if (!Color.TryParse("#" + colorid, out outColor))
        {
            Log.Warning($"The skin colour '{colorid}' is not a colour; the body stays untinted.");
        }

        foreach (var slot in BodySlots)
        {
            slot.Color = outColor;
        }
    }

    public void SetBorderScale(float scale) => CurRoleItem._obj.SetScale(scale);

    public void SetShowBorder(bool bordershow)
    {
        if (bordershow)
        {
            CurRoleItem.Show();
        }
        else
        {
            CurRoleItem.Hide();
        }
    }

    /// <summary>Plays the change-of-dress glow once; again while it plays does nothing.</summary>
    public void PlayGuanghuan()
    {
        if (isguanghuanplay)
        {
            return;
        }

        isguanghuanplay = true;
        SoundHelper.Ins.PlaySound(GlowSound, SoundHelper.Effect, 1);
        effectpar.Active = true;

        // The counter's object outlives the screens, so the glow ends even when the character is hidden meanwhile.
        GameOnlyTime._instance.StartRoutine(EndGlow());
    }

    private IEnumerator EndGlow()
    {
        yield return Wait.Seconds(GlowSeconds);
        if (effectpar.IsAlive())
        {
            effectpar.Active = false;
        }

        isguanghuanplay = false;
    }
}
