/*
 * Checks animators declared in template markup, from building the template to the poses seen on
 * each frame. Each test has its markup built into a bundle and loaded back, instantiates it, then
 * steps the host frame by frame and compares node properties with values worked out from the keys.
 * Sixty steps make one second, so 15 steps are a quarter of one.
 */
using Pomelune.Builder;
using Pomelune.Builder.Pipeline;
using Pomelune.Builder.Templates;
using Pomelune.Engine;
using Pomelune.Engine.Animation;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Tests.Engine;

public class AnimatorTests
{
    /// <summary>
    /// The enter clip lasts 0.5 seconds, up to its last key, and leads to idle, which loops each
    /// second. A key's path is relative to the animator's node. Idle has no keys for the body's
    /// scale, which matters when it is started early.
    /// </summary>
    private const string Reward = """
        <template>
          <node name="panel">
            <Animator defaultState="enter">
              <clip name="enter" next="idle">
                <key time="0" path="body" scale="0" alpha="0" at="0 -100" />
                <key time="0.5" path="body" scale="1" alpha="1" at="0 0" ease="OutQuad" />
                <key time="0" path="title" active="false" />
                <key time="0.25" path="title" active="true" />
              </clip>
              <clip name="idle" loop="true" length="1">
                <key time="0" path="body/rays" rotation="0" />
                <key time="1" path="body/rays" rotation="-360" />
              </clip>
            </Animator>
            <node name="body">
              <CanvasGroup />
              <node name="rays"><Image /></node>
            </node>
            <node name="title" />
            <node name="sparkles"><ParticleEmitter burst="6" lifetime="0.5 1" colors="#fff #fff0" tints="#f00 #0f0" /></node>
          </node>
        </template>
        """;

    [Fact]
    public void A_template_animator_plays_its_states_on_the_frame_and_replays_when_enabled_again() => WithEngine(host =>
    {
        var panel = Load(Reward).Instantiate().Child("panel");
        var (animator, body, title) = (panel.Get<Animator>(), panel.Child("body"), panel.Child("title"));
        var (group, rays) = (body.Get<CanvasGroup>(), panel.Child("body/rays"));
        // The first pose is applied on instantiation, before any frame: the title is already off
        // and the body at scale 0.
        Assert.Equal(("enter", 0f, 0f, false), (animator.State, body.Scale.X, group.Alpha, title.Active));
        Assert.Equal(new Vector2(0, -100), body.AnchoredPosition);
        Assert.Equal(6, panel.Get<ParticleEmitter>("sparkles").Count);

        // 14 steps are 0.233 seconds, just short of the title's key at 0.25; active switches at
        // its key and is not blended.
        host.Step(14);
        Assert.False(title.Active);
        host.Step(1);
        Assert.True(title.Active);
        // Halfway through the clip OutQuad gives 1 - 0.5 * 0.5 = 0.75, so y is -100 + 75 = -25.
        Assert.Equal((0.75f, 0.75f, -25f), (body.Scale.X, group.Alpha, body.AnchoredPosition.Y));

        host.Step(15);
        Assert.Equal(("idle", 1f, 0f), (animator.State, body.Scale.X, rays.Rotation));
        host.Step(45);
        // 45 steps are three quarters of the loop: 0.75 * -360 = -270.
        Assert.Equal(-270, rays.Rotation, 3);
        host.Step(15);
        // At the full second the loop is back at its first key, so the rotation is 0 and not -360.
        Assert.Equal(0, rays.Rotation, 3);
        Assert.True(animator.IsPlaying);

        // Switching the node off and on restarts the default state from its first pose, not from
        // where idle stood.
        panel.Active = false;
        panel.Active = true;
        Assert.Equal(("enter", 0f), (animator.State, body.Scale.X));
        host.Step(10);
        animator.Play("idle");
        // Play poses idle at once, without a step. The body keeps the scale enter had reached
        // after 10 of 30 steps: 1 - (2/3) * (2/3) = 0.56.
        Assert.Equal(("idle", 0f, 0.56f), (animator.State, rays.Rotation, MathF.Round(body.Scale.X, 2)));
        // No clip has this name.
        Assert.Throws<ArgumentException>(() => animator.Play("exit"));
    });

    [Fact]
    public void A_state_that_neither_loops_nor_leads_on_ends_in_its_last_pose_and_then_lets_go() => WithEngine(host =>
    {
        // Keys without a path move the animator's own node, and with no default state named the
        // only clip plays.
        var node = Load("""
            <template>
              <Animator><clip name="pop"><key time="0" scale="0" /><key time="0.2" scale="1.2" ease="OutBack" /></clip></Animator>
            </template>
            """).Instantiate();
        var animator = node.Get<Animator>();

        host.Step(12);
        Assert.Equal(1.2f, node.Scale.X, 4);
        Assert.False(animator.IsPlaying);
        // Once the clip has ended, a value set from outside must survive the next frame; an
        // animator still writing its last pose would put back 1.2.
        node.Scale = Vector2.One;
        host.Step();
        Assert.Equal(1, node.Scale.X);
    });

    /// <summary>
    /// Runs the markup through a real content build with only the template importer. The file name
    /// decides both the bundle's name, in lower case, and the asset path, so all three must change
    /// together.
    /// </summary>
    private static Template Load(string markup)
    {
        using var folder = new TempFolder();
        folder.Write("content/templates/Reward.xml", markup);
        string Under(string name) => Path.Join(folder.Path, name);
        new ContentBuild(new Workspace(folder.Path, Under("content"), Under("out"), Under("work"), Under("cache")), [new TemplateImporter()], []).Run();
        var bundle = AssetBundle.Open(Path.Join(folder.Path, "out/AssetBundle/Android/templates_reward.ab"), 8);
        // The template is loaded before the return disposes of the folder that holds the bundle.
        return bundle.Load<Template>(AssetPaths.ObjectTemplate("Reward"))!;
    }
}
