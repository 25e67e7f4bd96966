/*
 * Steps a particle system in frames of fixed length and checks its particle count, or the mesh its
 * drawer builds. The shared helper turns the rate off, so particles come only from what a test
 * asks for: a rate, a burst or a direct Emit. Positions and colours are read from the mesh, so
 * frames have to run between emitting and looking.
 */
using Hostbridge.Tests.UI;
using Hostbridge.UI;
using Xunit;

namespace Hostbridge.Tests.Particles;

public class ParticleSystemTests
{
    private static ParticleSystem Emitter(UiScene scene, out ParticleDrawer renderer)
    {
        RectTransform node = scene.Node("confetti", null, typeof(ParticleSystem), typeof(ParticleDrawer));
        renderer = node.Get<ParticleDrawer>()!;
        var system = node.Get<ParticleSystem>()!;
        // A fixed seed keeps any random choice the same from run to run.
        system.randomSeed = 7;
        system.rateOverTime = 0f;
        return system;
    }

    private static void Run(UiScene scene, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // An eighth of a second is exact in binary, so eight frames add up to one second
            // without rounding.
            scene.Engine.Step(0.125f);
        }
    }

    /// <summary>
    /// With a lifetime of one second, 8 per second give 4 after half a second, and still only 8
    /// after four, since older ones have died. A burst of 20 is complete after one frame and gone
    /// after 1.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(8f, 0, 0.5f, 4)]
    [InlineData(8f, 0, 4f, 8)]
    [InlineData(0f, 20, 0.125f, 20)]
    [InlineData(0f, 20, 1.5f, 0)]
    public void Particles_come_at_the_rate_and_in_bursts_and_live_their_lifetime(float rate, int burst, float time, int alive)
    {
        using var scene = new UiScene();
        ParticleSystem system = Emitter(scene, out _);
        system.rateOverTime = rate;
        system.startLifetime = new ParticleRange(1f);
        // Longer than the longest row of four seconds, so the emission does not reach its end
        // during the test.
        system.duration = 10f;
        if (burst > 0)
        {
            system.bursts.Add(new ParticleBurst(0f, burst));
        }

        Run(scene, (int)(time / 0.125f));

        Assert.Equal(alive, system.particleCount);
    }

    [Fact]
    public void A_particle_flies_out_along_its_direction_and_gravity_turns_it_back()
    {
        using var scene = new UiScene();
        ParticleSystem system = Emitter(scene, out ParticleDrawer renderer);
        system.startSpeed = new ParticleRange(80f);
        system.startLifetime = new ParticleRange(10f);
        system.gravity = new Vector2(0f, -80f);
        system.Emit(1);

        Run(scene, 8);
        float top = Centre(renderer).y;
        Run(scene, 8);

        // The exact height after one second is 80 - 40 = 40, and 0 after two. Stepping with the
        // speed updated first gives 35 and -10. The ranges admit both, but not a particle without
        // gravity.
        Assert.InRange(top, 30f, 40f);
        Assert.InRange(Centre(renderer).y, -12f, 0f);
        Assert.Equal(0f, Centre(renderer).x, 1e-3f);
    }

    [Fact]
    public void Colour_over_life_and_the_material_tint_every_particle()
    {
        using var scene = new UiScene();
        ParticleSystem system = Emitter(scene, out ParticleDrawer renderer);
        system.startLifetime = new ParticleRange(1f);
        system.colorOverLifetime = new[] { Color.white, new Color(1f, 0f, 0f, 0f) };
        renderer.material = new Material(Shader.Find("UI/Default")!) { color = new Color(1f, 1f, 1f, 0.5f) };
        system.Emit(3);

        Run(scene, 4);
        // Copied to a list because the mesh is a span, which Assert.All cannot take.
        var mesh = new List<MeshVertex>(renderer.Mesh.ToArray());

        Assert.Equal(12, mesh.Count);
        // At half its life a particle is halfway from white to clear red: (1, 0.5, 0.5, 0.5). The
        // material halves the alpha again to 0.25, which gives 64. Three particles with four
        // corners each make the 12 vertices.
        Assert.All(mesh, v => Assert.Equal(new ByteColor(255, 128, 128, 64), v.color));
    }

    [Fact]
    public void Stop_lets_the_particles_live_out_and_clear_removes_them()
    {
        using var scene = new UiScene();
        ParticleSystem system = Emitter(scene, out _);
        system.rateOverTime = 16f;
        system.startLifetime = new ParticleRange(1f);
        Run(scene, 4);
        int alive = system.particleCount;

        system.Stop();
        // The oldest particle is at most 0.75 seconds old after these frames, so none may have
        // died, and an unchanged count also shows that none were added.
        Run(scene, 2);
        Assert.False(system.isPlaying);
        Assert.Equal(alive, system.particleCount);

        system.Clear();
        Assert.True(system.isStopped);
    }

    [Fact]
    public void An_emitter_plays_again_when_its_holder_is_activated()
    {
        using var scene = new UiScene();
        ParticleSystem system = Emitter(scene, out _);
        system.bursts.Add(new ParticleBurst(0f, 5));
        system.startLifetime = new ParticleRange(0.5f);
        Run(scene, 8);
        Assert.True(system.isStopped || system.particleCount == 0);

        system.sceneObject.SetActive(false);
        // Switching the holder off and on starts the emission over, so the burst at time 0 fires a
        // second time.
        system.sceneObject.SetActive(true);
        Run(scene, 1);

        Assert.True(system.isPlaying);
        Assert.Equal(5, system.particleCount);
    }

    [Fact]
    public void A_sorting_order_draws_the_particles_as_their_own_layer()
    {
        using var scene = new UiScene();
        ParticleSystem system = Emitter(scene, out ParticleDrawer renderer);
        Image cover = scene.Add<Image>("cover");
        system.Emit(1);
        renderer.sortingOrder = 1000;

        Run(scene, 1);

        Assert.True(renderer.depth > cover.depth);
        Assert.False(renderer.raycastTarget);
        renderer.sortingOrder = -5;
        Run(scene, 1);
        Assert.True(renderer.depth < cover.depth);
    }

    /// <summary>
    /// Corners 0 and 2 of a quad lie opposite each other, so their midpoint is its centre. Looks at
    /// the first particle only and needs at least one in the mesh.
    /// </summary>
    private static Vector2 Centre(ParticleDrawer renderer)
    {
        ReadOnlySpan<MeshVertex> mesh = renderer.Mesh;
        return (mesh[0].position + mesh[2].position) * 0.5f;
    }
}
