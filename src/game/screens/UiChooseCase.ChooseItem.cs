using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Tables;

namespace Pomelune.Screens;

public sealed partial class UiChooseCase
{
    /// <summary>One player's plate: head icon and name; the opponent's spins a roulette of heads before it lands.</summary>
    public sealed class ChooseItem : UiItemBase
    {
        public const int RouletteHeads = 7;
        public const int UnknownHead = 999;
        private const int Icons = 9;
        /// <summary>The scale of every head a plate shows, the roulette's as well as the landed one, so none jumps in size.</summary>
        public const float HeadScale = 1.8f;
        private const float PopScale = 1.9f;
        private const float Beat = 0.2f;
        private const float ShortBeat = 0.1f;
        private const float RouletteDrop = -186;
        private const string TickSound = "choose_bg";
        private const string LandSound = "star";
        private static readonly Vector2 HeadAt = new(-293, 942);
        private static readonly Vector2 RouletteAt = new(-293, 941);
        private static readonly Color Clear = new(1, 1, 1, 0);

        public Image head;
        public Text txt_name;
        public Image headbg;
        public string name = "";
        public int iconindex;
        public Node? aniroot;
        public Image[] headani = new Image[RouletteHeads];

        public ChooseItem(Node trans)
        {
            Init(trans);
            head = trans.Get<Image>("head");
            txt_name = trans.Get<Text>("headbg/textname");
            headbg = trans.Get<Image>("headbg");
            aniroot = trans.Find("AniRoot");
            if (aniroot is not null)
            {
                for (var i = 0; i < RouletteHeads; i++)
                {
                    headani[i] = aniroot.Get<Image>("head" + i);
                }
            }
        }

        public void SetItem(string m_name, int m_iconid)
        {
            (name, iconindex) = (m_name, m_iconid);
            txt_name.Value = m_name;
            head.Sprite = Head(m_iconid);
        }

        /// <summary>Draws an opponent: a random name and a head icon that is never the player's own.</summary>
        public void SetItem()
        {
            var names = GlobalExcelData.randomNameExcelData.items ?? [];
            var drawn = Rng.Range(1, Icons + 1);
            var icon = drawn;
            if (icon == PlayerData.iconindex)
            {
                icon = drawn - 1 <= 0 ? drawn + 1 : drawn - 1;
            }

            SetItem(names.Length > 0 ? names[Rng.Range(0, names.Length)].Name ?? "" : "", icon);
        }

        /// <summary>
        /// The heads that spin past before the roulette lands: every one a real head icon, each different, none the
        /// landing one and none the player's own, so that the spin never shows a blank face, gives its end away early or
        /// seems to match the player against herself.
        /// </summary>
        public static List<int> PassingIcons(int landing)
        {
            var others = Enumerable.Range(1, Icons).Where(icon => icon != landing && icon != PlayerData.iconindex).ToList();
            for (var i = others.Count - 1; i > 0; i--)
            {
                var j = Rng.Range(0, i + 1);
                (others[i], others[j]) = (others[j], others[i]);
            }

            return others.GetRange(0, RouletteHeads - 2);
        }

        private static Sprite? Head(int icon) =>
            UiManager._instance.LoadSprite(LoadPath, AssetsPath.HeadSmItemPath + icon.ToString(CultureInfo.InvariantCulture));

        public void SetDefault(bool isai)
        {
            head.Node.SetScale(HeadScale);
            head.Node.LocalPosition = HeadAt;
            aniroot?.LocalPosition = RouletteAt;
            txt_name.Node.SetScale(0);
            headbg.Node.SetScale(0);
            if (!isai)
            {
                aniroot?.Active = false;
                return;
            }

            if (aniroot is null)
            {
                return;
            }

            aniroot.Active = true;
            foreach (var spinning in headani)
            {
                spinning.Node.SetScale(HeadScale);
            }

            headani[0].Sprite = Head(UnknownHead);
            var passing = PassingIcons(iconindex);
            for (var i = 1; i < RouletteHeads - 1; i++)
            {
                headani[i].Sprite = Head(passing[i - 1]);
            }

            headani[^1].Sprite = Head(iconindex);
            head.Node.Active = false;
            for (var i = 1; i < RouletteHeads; i++)
            {
                headani[i].Color = Clear;
            }
        }

        /// <summary>Spins the heads one after the other, then lands on the opponent's; returns how long that takes.</summary>
        public float PlayHeadAni(Action? callback)
        {
            var n = headani.Length;
            var sequence = Sequence.Create();
            for (var i = 0; i < n - 1 && aniroot is not null; i++)
            {
                var (from, to) = (headani[i], headani[i + 1]);
                sequence.Insert(Beat * i, from.ColorTo(Clear, Beat))
                    .Insert(Beat * i, from.Node.MoveYTo(RouletteDrop, Beat))
                    .Insert(Beat * i, to.ColorTo(Color.White, Beat))
                    .Insert(Beat * i, to.Node.MoveYTo(0, Beat).OnComplete(() => SoundHelper.Ins.PlaySound(TickSound, SoundHelper.Effect, 1)));
            }

            var land = Beat * (n - 1);
            sequence.InsertCallback(land, () =>
                {
                    SoundHelper.Ins.PlaySound(LandSound, SoundHelper.Effect, 1);
                    aniroot?.Active = false;
                    head.Node.Active = true;
                })
                .Insert(land, head.Node.ScaleTo(PopScale, Beat))
                .Insert(land + Beat, head.Node.ScaleTo(HeadScale, ShortBeat))
                .Insert(land + Beat + ShortBeat, head.Node.ScaleTo(PopScale, Beat))
                .Insert(land + 2 * Beat + ShortBeat, head.Node.ScaleTo(HeadScale, ShortBeat))
                .OnComplete(() => callback?.Invoke());
            return land + 3 * Beat;
        }
    }
}
