/*
 * Checks the position and scale that DressTools gives the main character's parent node, and which
 * of the calls run their callback.
 */
using Pomelune.Model;
using Pomelune.Tests.Game.Screens;

namespace Pomelune.Tests.Model;

public class MainCharacterTweenTests
{
    [Fact]
    public void The_main_character_is_lifted_and_set_down_again_on_the_home_screen() => WithEngine(host =>
    {
        var home = Home.Reach(host);
        var parent = DressData.GetSpine()!.trans;
        Assert.Same(home.MainPoeple, DressData.GetSpine());
        var calls = 0;

        DressTools.PlayMainBodyScale(1, () => calls++);
        host.Wait(0.5f);
        Assert.Equal((1, 0.85f), (calls, parent.Scale.X));
        Assert.Equal(200, parent.LocalPosition.Y, 1);

        DressTools.PlayMainBodyScale(-1, () => calls++);
        // There is no wait before this check: the node is back at once, and the callback passed
        // with -1 has not run.
        Assert.Equal((0f, 1f, 1), (parent.LocalPosition.Y, parent.Scale.X, calls));

        DressTools.PlayOneDressBodyScale(0, null);
        Assert.Equal((-100f, 8f / 9), (parent.LocalPosition.Y, parent.Scale.X));
        DressTools.PlayCutBodyScale(1, () => calls++);
        DressTools.PlayCutBodyScale(0, () => calls++);
        host.Wait(0.2f);
        // Three callbacks were passed since the count stood at 1, yet it has risen by just one.
        Assert.Equal((100f, 1f, 2), (parent.LocalPosition.Y, parent.Scale.X, calls));
    });
}
