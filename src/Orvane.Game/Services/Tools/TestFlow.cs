using Orvane.Game.Player;

namespace Orvane.Game.Services.Tools;

/// <summary>A flow for trying the flow machinery by hand. The game never starts it.</summary>
public readonly struct TestFlow : IFlow;

/// <summary>Logs loudly before and after a wait, and reads an injected model in between.</summary>
public sealed class TestFlowRunner : IFlowRunner<TestFlow>
{
    [Inject]
    private PlayerModel playerModel = null!;

    public async Task Execute(TestFlow flow)
    {
        Log.Error("Test");
        Log.Info(playerModel.CurrentLocation.Name);
        await Wait.Seconds(1);
        Log.Error("Test 2");
    }
}
