/*
 * Pins the rules of the event table: who hears a broadcast, how often, and what happens on a
 * mismatch. Listeners are added under an enum value, and later adds, removals and broadcasts for
 * that id must match the signature already there. An id lives as long as it has a listener; after
 * that a removal throws while a broadcast passes quietly.
 */
using Pomelune.Engine;
using Pomelune.Foundation;

namespace Pomelune.Tests.Foundation;

public class EventCenterTests
{
    [Fact]
    public void Listeners_run_once_for_each_time_they_were_added_and_the_last_removal_drops_the_id() => WithEngine(host =>
    {
        var calls = new List<string>();
        Action listener = () => calls.Add("heard");
        EventCenter.AddListener(CommonEventName.UpdateDiamond, listener);
        EventCenter.AddListener(CommonEventName.UpdateDiamond, listener);

        // Two calls here, one after the first removal and none after the second make the three
        // expected below.
        EventCenter.Broadcast(CommonEventName.UpdateDiamond);
        EventCenter.RemoveListener(CommonEventName.UpdateDiamond, listener);
        EventCenter.Broadcast(CommonEventName.UpdateDiamond);
        // This lambda was never added, so nothing is taken away, and nothing is thrown because the
        // id still has a listener.
        EventCenter.RemoveListener(CommonEventName.UpdateDiamond, () => calls.Add("never added"));
        EventCenter.RemoveListener(CommonEventName.UpdateDiamond, listener);
        EventCenter.Broadcast(CommonEventName.UpdateDiamond);

        Assert.Equal(["heard", "heard", "heard"], calls);
        // The id went with its last listener, so the same call now throws and leaves a line in the
        // log.
        Assert.Throws<KeyNotFoundException>(() => EventCenter.RemoveListener(CommonEventName.UpdateDiamond, listener));
        Assert.Contains("移除监听错误：没有事件码UpdateDiamond", host.Lines(LogLevel.Info));
    });

    [Fact]
    public void A_listener_of_another_signature_is_refused_and_nobody_hears_a_broadcast_of_the_wrong_shape() => WithEngine(_ =>
    {
        var heard = new List<int>();
        Action<int> listener = heard.Add;
        EventCenter.AddListener(CommonEventName.UpdateLa, listener);

        // These three calls each have a shape other than one int. They fail without disturbing the
        // listener, which still hears the 3.
        var adding = Assert.Throws<InvalidOperationException>(() => EventCenter.AddListener(CommonEventName.UpdateLa, () => { }));
        var removing = Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener<string>(CommonEventName.UpdateLa, _ => { }));
        var broadcasting = Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(CommonEventName.UpdateLa));
        EventCenter.Broadcast(CommonEventName.UpdateLa, 3);

        Assert.StartsWith("尝试为事件UpdateLa添加不同类型的委托，当前事件所对应委托是", adding.Message);
        Assert.StartsWith("移除监听错误：尝试为事件UpdateLa移除不同类型的委托，当前委托类型为", removing.Message);
        Assert.Equal("广播事件错误：事件UpdateLa对应的委托有不同类型", broadcasting.Message);
        Assert.Equal([3], heard);
    });

    [Fact]
    public void Ids_of_equal_value_in_different_enumerations_stay_apart() => WithEngine(_ =>
    {
        var heard = new List<string>();
        // An id is its enumeration type together with its value; ids compared by number alone
        // could mix these listeners up.
        EventCenter.AddListener(AdsEvent.广告次数变化, () => heard.Add("ads"));
        EventCenter.AddListener<SDKInitSuccessType>(SDKInitType.InitSuccess, part => heard.Add(part.ToString()));

        EventCenter.Broadcast(AdsEvent.广告次数变化);
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.BannerInitSuccess);
        // Nobody listens to this id, and that is no error.
        EventCenter.Broadcast(CommonEventName.UpdateFans);

        Assert.Equal(["ads", "BannerInitSuccess"], heard);
    });

    [Fact]
    public void A_broadcast_calls_the_listeners_that_stood_when_it_began_and_stops_at_a_failure() => WithEngine(_ =>
    {
        var heard = new List<string>();
        // Adds a listener while the broadcast runs; only a later broadcast would reach it.
        EventCenter.AddListener(CommonEventName.UpdateDiamond, () => EventCenter.AddListener(CommonEventName.UpdateDiamond, () => heard.Add("late")));
        EventCenter.AddListener(CommonEventName.UpdateDiamond, () => heard.Add("second"));
        EventCenter.Broadcast(CommonEventName.UpdateDiamond);
        Assert.Equal(["second"], heard);

        EventCenter.AddListener(DressEnumType.AddFans, () => throw new InvalidOperationException("broken"));
        EventCenter.AddListener(DressEnumType.AddFans, () => heard.Add("after the failure"));
        // The exception reaches the broadcaster and cuts off the listeners added after the one
        // that failed.
        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(DressEnumType.AddFans));
        Assert.DoesNotContain("after the failure", heard);
    });
}
