using ZunRuntime.StateMachine;
using ZunRuntime.StateMachine.SupportEnum;

namespace ZunRuntime.Tests.StateMachine;

public sealed class StateMachineTests
{
    private enum Mood
    {
        Calm,
        Angry,
        Asleep,
    }

    [Fact]
    public void A_link_is_taken_once_its_state_can_tick_and_exit_comes_before_enter()
    {
        List<string> calls = [];
        var (runner, calm) = (new StateMachineRunner<Mood>(), new Logged(Mood.Calm, calls));
        runner.AddState(calm);
        runner.AddState(new Logged(Mood.Angry, calls));
        Assert.False(runner.ConnectState(Mood.Calm, Mood.Asleep, new BaseLink()));
        Assert.True(runner.ConnectState(Mood.Calm, Mood.Angry, new BaseLink()));
        Assert.Equal(EnumTickResult.ErrCurrStateIsNull, runner.Tick(1));

        runner.Current = Mood.Calm;
        Assert.Equal(EnumTickResult.CurrStateUntickable, runner.Tick(1));
        calm.CanTick = true;
        Assert.Equal(EnumTickResult.Ok, runner.Tick(1));

        Assert.Equal(Mood.Angry, runner.Current);
        Assert.Equal([">Calm", "Calm to Angry", "Calm>Angry"], calls);
    }

    private sealed class Logged(Mood id, List<string> calls) : BaseState<Mood>
    {
        public override Mood ID => id;
        public bool CanTick { get; set; }

        public override void OnEnter(
            StateMachineRunner<Mood>? runner,
            IState<Mood>? beforeState,
            params object[] args
        ) => calls.Add($"{beforeState?.ID}>{ID}");

        public override bool Tick(StateMachineRunner<Mood>? runner, float deltaTime) => CanTick;

        public override void OnExit(StateMachineRunner<Mood>? runner, IState<Mood>? nextState) =>
            calls.Add($"{ID} to {nextState?.ID}");
    }
}
