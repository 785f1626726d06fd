/*
 * Lets components change the scene at random from within their own steps, and checks that each
 * still lives its life in order. The engine calls a step of a Meddler, Take notes its letter, and
 * Mischief.Do then performs one random deed, which may set off steps of other Meddlers, or of the
 * same one, before it returns. Mischief holds the list of Meddlers and the random numbers that
 * they share. The test compares the noted letters with a pattern once the engine has quit.
 */
namespace Vorlan.Tests;

public class MeddlingTests
{
    [Fact]
    public void Every_component_lives_in_order_whatever_steps_do_to_the_scene()
    {
        // Objects that earlier tests left to the collector, such as one whose constructor raised, are not this test's.
        var earlier = EngineObject.Live;
        for (var seed = 0; seed < Damage.Runs; seed++)
        {
            using var engine = TestEngine.Start();
            var mischief = Engine.Service<Mischief>();
            // The seed must be set before the first Meddler is added, since creation already does
            // mischief. With it, a failing run can be repeated.
            mischief.Random = new(seed);
            for (var frame = 0; frame < 10; frame++)
            {
                new SceneObject().Add<Meddler>();
                engine.Step();
                // Between frames a Meddler counts as alive exactly as long as it has not taken its
                // destruction step.
                Assert.All(mischief.Meddlers, meddler => Assert.Equal(meddler.IsAlive(), !meddler.Life.EndsWith('x')));
            }

            engine.Quit();

            Assert.Empty(engine.Failures);
            // Creation comes first and destruction last, enabling and disabling alternate, and
            // starting happens at most once, right after an enabling. Updates need a start before
            // them. For example, "cedesuudeudx" splits into c, ed, esuud, eud and x, and a bare
            // "cx" is valid too.
            Assert.All(mischief.Meddlers, meddler => Assert.Matches("^c(ed)*(esu*d(eu*d)*)?x$", meddler.Life));
            Assert.Empty(EngineObject.Live.Except(earlier));
        }
    }

    private sealed class Mischief : EngineService
    {
        private const string Scene = """{ "objects": [ { "children": [ { "components": [ { "type": "Meddler" } ] } ] } ] }""";

        /// <summary>
        /// Deeds can create Meddlers whose creation does further deeds, so this budget is what ends
        /// the cascade. It is charged only when a deed is about to be done.
        /// </summary>
        private int _left = 200;

        public Random Random { get; set; } = new();

        public List<Meddler> Meddlers { get; } = [];

        public void Do()
        {
            if (Random.Next(3) == 0 || Pick() is not { } victim || Pick() is not { } other || _left-- <= 0)
                return;
            var target = victim.SceneObject;
            // The list is uneven on purpose of chance: adding a child stands in it twice out of
            // sixteen. SetParent falls back to no parent where the chosen one lies within the
            // target, as a cycle would raise. Registering Do on the token brings mischief into the
            // middle of a destruction.
            Action[] deeds =
            [
                () => new SceneObject().Add<Meddler>(),
                () => new SceneObject("", target.Transform).Add<Meddler>(),
                () => new SceneObject("", target.Transform).Add<Meddler>(),
                () => target.Add<Meddler>(),
                () => target.Add<RectangleTransform>(),
                () => target.Copy(other.Transform),
                () => target.Active = !target.Active,
                () => victim.Enabled = !victim.Enabled,
                () => target.Transform.SetParent(other.Transform.IsWithin(target.Transform) ? null : other.Transform),
                () => target.DestroyToken.Register(Do),
                () => Scenes.Load(TestEngine.SceneFrom(Scene), Random.Next(4) == 0 ? SceneMode.Single : SceneMode.Additive),
                target.KeepAcrossLoads,
                target.MoveToActiveScene,
                target.Destroy,
                target.DestroyNow,
                victim.DestroyNow,
            ];
            deeds[Random.Next(deeds.Length)]();
        }

        /// <summary>
        /// Looks at the scene object too, because a component can still be alive while its object
        /// no longer counts as such. Null means that nobody is left, and then Do does nothing.
        /// </summary>
        private Meddler? Pick() =>
            Meddlers.FindAll(meddler => meddler.IsAlive() && meddler.SceneObject.IsAlive()) is [_, ..] living
                ? living[Random.Next(living.Count)]
                : null;
    }

    private sealed class Meddler : Component
    {
        /// <summary>A letter for each step taken.</summary>
        public string Life { get; private set; } = "";

        protected override void OnCreate()
        {
            // Joins the list before taking the step, so that the deed done during creation can
            // already hit this Meddler.
            Engine.Service<Mischief>().Meddlers.Add(this);
            Take('c');
        }

        protected override void OnEnable() => Take('e');
        protected override void OnStart() => Take('s');
        protected override void OnUpdate() => Take('u');
        protected override void OnDisable() => Take('d');
        protected override void OnDestroy() => Take('x');

        private void Take(char step)
        {
            // The letter must come before the deed. If the deed in OnEnable disables this same
            // component, the life reads "ed"; the other way round it would read "de".
            Life += step;
            Engine.Service<Mischief>().Do();
        }
    }
}
