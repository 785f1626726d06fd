using System.Collections;

/// <summary>
/// Makes a first canvas particle before any scene, so that the game's own first one costs no more than later ones.
/// </summary>
public static class CanvasParticleWarmup
{
    [BeforeFirstScene]
    public static void Initialize() => InitializeCanvasParticleTypes();

    public static void InitializeCanvasParticleTypes()
    {
        try
        {
            var temporary = new SceneObject(nameof(CanvasParticleWarmup));
            temporary.Add<RectangleTransform>();
            temporary.Add<CanvasParticle>();
            temporary.DestroyNow();
            EngineConsole.Info("[CanvasParticleWarmup] Particle types initialized");
        }
        catch (Exception exception)
        {
            EngineConsole.Error("[CanvasParticleWarmup] Failed to initialize particle types: " + exception.Message);
        }
    }

    /// <summary>Enables the particle and starts every emitter on its object, and below it, that is not playing.</summary>
    public static void EnsureCanvasParticleActive(CanvasParticle? particle)
    {
        if (!particle.IsAlive())
            return;
        try
        {
            particle.Enabled = true;
            particle.MarkMeshStale();
            particle.MarkMaterialStale();
            foreach (var emitter in particle.SceneObject.FindAllInChildren<ParticleEmitter>().Where(found => !found.IsPlaying))
                emitter.Play();
        }
        catch (Exception exception)
        {
            EngineConsole.Error("[CanvasParticleWarmup] Failed to activate a particle: " + exception.Message);
        }
    }

    /// <summary>Steps for the caller to start as a routine.</summary>
    public static IEnumerator DelayedActivateCanvasParticle(CanvasParticle? particle, float delay)
    {
        yield return Wait.Seconds(delay);
        EnsureCanvasParticleActive(particle);
    }
}
