/*
 * Fills a canvas's particle system to its limit before measuring, so that the timed frames carry a
 * steady, full load, then has FillFloor compare such a frame with a bare fill of the window.
 */
using Engine.UI;
using Tesk.Desktop;
using Tesk.UI;

namespace Tesk.Benchmarks;

/// <summary>A frame of a canvas with as many particles as the particle graphic allows, all of them moving and spinning.</summary>
internal sealed class InterfaceParticleBenchmark() : Benchmark("ui_particles")
{
    private const int FramesToFill = 120;

    protected override void Run()
    {
        Display window = OpenWindow();
        RectangleTransform canvas = RectangleTransform.Create("Canvas");
        canvas.Object.Add<Canvas>();
        SceneObject effect = RectangleTransform.Create("Effect", canvas).Object;
        // At twice the limit a second, the system is full after about half a second, before the
        // shortest lifetime of 1 s ends, and births then outpace deaths.
        ParticleSystem system = effect.Add<ParticleSystem>(particles =>
        {
            (particles.Loop, particles.MaxParticles) = (true, UIParticleSystem.MostParticles);
            (particles.Rate, particles.Shape) = (2f * UIParticleSystem.MostParticles, EmitterShape.Circle(200f));
            (particles.Lifetime, particles.Speed, particles.Size, particles.Spin) = ((1f, 2f), (20f, 80f), 4f, (-180f, 180f));
        });
        effect.Add<UIParticleSystem>();
        for (int i = 0; i < FramesToFill; i++)
        {
            Step();
            window.Present();
        }

        // Printed so that a run whose system did not fill can be told from a full one.
        Report("ui_particles_count", system.Particles.Length);
        FillFloor.Compare("ui_particles_frame", window, Step);
    }
}
