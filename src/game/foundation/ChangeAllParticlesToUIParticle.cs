using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;

namespace Pomelune.Foundation;

/// <summary>Lets presses pass through every particle effect under its node, so that a burst over a button never takes its tap.</summary>
public sealed class ChangeAllParticlesToUIParticle : Component
{
    protected override void OnCreate()
    {
        foreach (var emitter in Node.All<ParticleEmitter>().Where(emitter => emitter.Node.ActiveInScene))
        {
            emitter.BlocksTaps = false;
        }
    }
}
