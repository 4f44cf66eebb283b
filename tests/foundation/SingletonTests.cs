/*
 * Covers the two singleton bases through the nested types Probe and Plain. MonoSingleton looks for
 * its component in the scene and makes a node for it only when there is none, while SingleTon
 * simply creates an object. The scene tests therefore run in WithEngine, the plain one in
 * Isolated.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;

namespace Pomelune.Tests.Foundation;

public class SingletonTests
{
    [Fact]
    public void Without_one_in_the_scene_the_instance_is_made_on_a_node_of_its_own_and_kept() => WithEngine(host =>
    {
        var made = Probe.Instance;

        Assert.Equal("(Singleton) Probe", made.Node.Name);
        Assert.Same(made, Probe.Instance);
        // The info line belongs to an instance found in the scene, so making one leaves the log
        // empty.
        Assert.Empty(host.Lines(LogLevel.Info));
        Assert.Single(Scene.Roots);
    });

    [Fact]
    public void The_one_in_the_scene_is_found_once_and_looked_up_again_after_it_is_destroyed() => WithEngine(host =>
    {
        var placed = new Node("placed").Add<Probe>();

        Assert.Same(placed, Probe.Instance);
        Assert.Same(placed, Probe.Instance);
        // Two reads give one line, so the scene was searched once and the result kept.
        Assert.Equal(["单例已经创建过了 placed"], host.Lines(LogLevel.Info));

        placed.Node.Destroy();
        // The step lets the destruction finish; with no Probe left in the scene, the next read
        // makes one of its own.
        host.Step();
        Assert.Equal("(Singleton) Probe", Probe.Instance.Node.Name);
    });

    [Fact]
    public void With_two_in_the_scene_it_logs_an_error_and_makes_none() => WithEngine(host =>
    {
        var first = new Node("first").Add<Probe>();
        new Node("second").Add<Probe>();

        Assert.Same(first, Probe.Instance);
        Assert.Equal(["不能重复创建单例"], host.Lines(LogLevel.Error));
        // The count is still 2, so no node was added beside the two placed ones.
        Assert.Equal(2, Scene.Roots.Count);
    });

    [Fact]
    public void A_plain_singleton_is_made_once_and_may_be_replaced() => Isolated(() =>
    {
        var first = Plain.Instance;
        Assert.Same(first, Plain.Instance);

        Plain.Instance = new Plain();
        Assert.NotSame(first, Plain.Instance);
    });

    public sealed class Probe : MonoSingleton<Probe>;

    public sealed class Plain : SingleTon<Plain>;
}
