using ZunRuntime.Application.Manager.Game;

namespace ZunRuntime.Tests;

public sealed class TestRoot : BaseGameManager
{
    public TestRoot() => Root = new SceneObject("GameManager").Transform;
}
