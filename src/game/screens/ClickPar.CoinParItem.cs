/*
 * Animates a burst of ten coins from a start to an end position and then reports back. SetPlay
 * marks the item busy, scatters the coins at zero scale and starts Fly on the ClickPar instance.
 * Fly staggers first the growing and then the flying, and each finished move calls Land. The coin
 * named by LastCoin frees the item for the pool, and after its short swell runs the callback and
 * hides the item.
 */
using System.Collections;
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

public sealed partial class ClickPar
{
    /// <summary>One flight of ten coins: they pop up around the start, then fly one after another to the end.</summary>
    public sealed class CoinParItem : UiItemBase, IPooled
    {
        /// <summary>
        /// The children must be named "0" to "9", and LastCoin must stay Coins - 1: with 8 coins no
        /// landing would match it and the item would stay busy.
        /// </summary>
        public const int Coins = 10;

        private const float Spread = 0.2f;
        private const float GrownScale = 0.6f;
        private const float GrowSeconds = 0.3f;
        private const float Stagger = 0.05f;
        private const float PauseBeforeFlight = 0.3f;
        private const float FlySeconds = 0.5f;
        private const float LandedScale = 0.8f;
        private const float LandSeconds = 0.2f;

        /// <summary>The coin whose landing ends the flight.</summary>
        private const string LastCoin = "9";

        public List<Node> CoinList = [];

        public CoinParItem(Node obj)
        {
            Init(obj);
            CoinList = [.. Enumerable.Range(0, Coins).Select(i => obj.Child(i.ToString(CultureInfo.InvariantCulture)))];
            Hide();
        }

        public bool isuse { get; set; }

        public void SetPlay(Vector2 start, Vector2 end, Action? done)
        {
            if (isuse)
            {
                return;
            }

            Show();
            isuse = true;
            SetPanelFirst();
            foreach (var coin in CoinList)
            {
                coin.SetScale(0);
                // Each axis shifts by at most 3 * 0.2 = 0.6 world units.
                coin.WorldPosition = start + new Vector2(Rng.Range(-3, 3) * Spread, Rng.Range(-3, 3) * Spread);
            }

            Ins.StartRoutine(Fly(end, done));
        }

        /// <summary>
        /// Ten staggers of 0.05 s and the 0.3 s pause put the first departure at about 0.8 s; the
        /// last coin leaves at 1.25 s, lands at 1.75 s, and done runs near 1.95 s.
        /// </summary>
        private IEnumerator Fly(Vector2 end, Action? done)
        {
            var stagger = Wait.Seconds(Stagger);
            foreach (var coin in CoinList)
            {
                coin.ScaleTo(GrownScale, GrowSeconds).SetEase(Ease.InSine);
                yield return stagger;
            }

            yield return Wait.Seconds(PauseBeforeFlight);
            SoundHelper.Ins.PlaySound(FlyDiamondSound, SoundHelper.Effect, 1);
            foreach (var coin in CoinList)
            {
                coin.MoveWorldTo(end, FlySeconds).OnComplete(() => Land(coin, done));
                yield return stagger;
            }
        }

        private void Land(Node coin, Action? done)
        {
            if (coin.Name != LastCoin)
            {
                coin.SetScale(0);
                return;
            }

            isuse = false;
            coin.ScaleTo(LandedScale, LandSeconds).OnComplete(() =>
            {
                done?.Invoke();
                Hide();
            });
        }
    }
}
