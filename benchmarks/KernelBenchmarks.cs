/*
 * Measures the state machines, the object pool and the timers of the kernel, each against a plain
 * or library equivalent. Every benchmark starts a TestGame first and then reaches the modules
 * through ModuleLocator. CreateLamp makes the two-state machine that both StateChange and
 * BusyFrame use: the former toggles it directly, the latter lets frames do so.
 */
using Stateless;

namespace Vorlan.Benchmarks;

public static class KernelBenchmarks
{
    private const int Timers = 10_000;
    private const int Machines = 1_000;

    [Benchmark]
    public static void StateChange()
    {
        using var game = TestGame.Start();
        var fsm = CreateLamp("lamp");
        var entered = 0;
        var reference = new StateMachine<bool, char>(false);
        // Each state permits the trigger only towards the other, so repeated firing goes back and
        // forth without end.
        foreach (var isOn in new[] { false, true })
            reference.Configure(isOn).Permit('t', !isOn).OnEntry(() => entered++);

        // The current state is read on every call, because each toggle replaces it.
        Action change = () => (fsm.CurrentState as LampState)?.Toggle(fsm);
        Report.Ratio("state change / Stateless", Measure.Compare(change, () => reference.Fire('t')), atMost: 0.1);
        Report.NoGarbage("state change", change);
    }

    [Benchmark]
    public static void ObjectPool()
    {
        using var game = TestGame.Start();
        var pool = ModuleLocator.ObjectPool.CreateSingleSpawnObjectPool<Bullet>();
        var reference = new Dictionary<string, Stack<object>>();
        for (var kind = 0; kind < 100; kind++)
        {
            // Registered as not spawned, so that Spawn can find it by name.
            pool.Register(new Bullet($"bullet {kind}"), spawned: false);
            reference[$"bullet {kind}"] = new([new object()]);
        }

        // What is taken goes straight back, so each run finds the pool as the last one did, and
        // one bullet of the name is enough.
        Action cycle = () => pool.Unspawn(pool.Spawn("bullet 50")!);
        // The reference looks the name up twice, once to pop and once to push. There is no goal,
        // so this row only informs.
        Report.Ratio(
            "object pool spawn and unspawn / stacks by name",
            Measure.Compare(cycle, () => reference["bullet 50"].Push(reference["bullet 50"].Pop())));
        Report.NoGarbage("object pool spawn and unspawn", cycle);
    }

    [Benchmark]
    public static void BusyFrame()
    {
        using var game = TestGame.Start();
        var fired = 0;
        TimerHandler count = _ => fired++;
        // The intervals run from 0.5 s to 5.45 s in steps of 0.05, each shared by 100 timers, so
        // they do not all fire in one frame.
        var intervals = Enumerable.Range(0, Timers).Select(index => 0.5f + (index % 100 * 0.05f)).ToArray();
        foreach (var interval in intervals)
            ModuleLocator.Timer.AddTimer(count, interval, isLoop: true);
        for (var machine = 0; machine < Machines; machine++)
            CreateLamp($"lamp {machine}");

        // A copy, because the loop counts these down and still needs the full intervals to start
        // again.
        var left = intervals.ToArray();
        Action frame = () => game.Step();
        Report.Ratio("frame with 10,000 timers and 1,000 state machines / counting down an array", Measure.Compare(frame, () =>
        {
            for (var index = 0; index < left.Length; index++)
            {
                if ((left[index] -= TestEngine.Frame) > 0)
                    continue;
                count([]);
                // Adding keeps the overshoot: a timer of 0.5 s that ends at -0.01 starts again at
                // 0.49, so late frames do not stretch its average period.
                left[index] += intervals[index];
            }
        }));
        Report.NoGarbage("frame with 10,000 timers and 1,000 state machines", frame);
    }

    private static IFsm<Lamp> CreateLamp(string name)
    {
        var fsm = ModuleLocator.Fsm.CreateFsm(name, new Lamp(), new Off(), new On());
        fsm.Start<Off>();
        return fsm;
    }

    private sealed class Lamp;

    /// <summary>
    /// Counts its entries, to match the callback that the reference machine runs on entry.
    /// </summary>
    private abstract class LampState : FsmState<Lamp>
    {
        public int Entered { get; private set; }

        public abstract void Toggle(IFsm<Lamp> fsm);

        protected override void OnEnter(IFsm<Lamp> fsm) => Entered++;

        protected override void OnUpdate(IFsm<Lamp> fsm, float elapseSeconds, float realElapseSeconds)
        {
            // Frames flip a lamp once it has spent over a second in a state, so the machines in
            // BusyFrame really change state. StateChange steps no frames and relies on its own
            // calls.
            if (fsm.CurrentStateTime > 1)
                Toggle(fsm);
        }
    }

    private sealed class Off : LampState
    {
        public override void Toggle(IFsm<Lamp> fsm) => ChangeState<On>(fsm);
    }

    private sealed class On : LampState
    {
        public override void Toggle(IFsm<Lamp> fsm) => ChangeState<Off>(fsm);
    }

    /// <summary>
    /// The name is the key that Spawn looks for. The target is a bare object, so Release has
    /// nothing to free.
    /// </summary>
    private sealed class Bullet : ObjectBase
    {
        public Bullet(string name) => Initialize(name, new object());

        protected override void Release(bool isShutdown)
        {
        }
    }
}
