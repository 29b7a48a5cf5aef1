using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>A pooled telegraph that fills over an attack's charge time, then returns itself to its pool.</summary>
public abstract class AttackIndicator : PooledGameObject
{
    private float _timeToFinish;
    private float _timer;

    /// <summary>Tells one showing from the next, so that a telegraph taken back early is not run twice.</summary>
    private int _showing;

    /// <summary>False once the attack that is announced can no longer come.</summary>
    protected virtual bool IsAttackPending => true;

    public override void OnReturnToPool()
    {
        _showing++;
        _timeToFinish = _timer = 0;
    }

    /// <summary>Draws the telegraph for a progress from 0 to 1.</summary>
    protected abstract void Show(float progress);

    protected void StartIndicating(float timeToFinish)
    {
        _timeToFinish = _timer = timeToFinish;
        Fill(++_showing).Forget();
    }

    private async Task Fill(int showing)
    {
        while (_timer > 0 && IsAttackPending)
        {
            _timer -= Clock.DeltaTime;
            Show(Scalar.Clamp01(1 - _timer / _timeToFinish));
            await Wait.NextFrame();
            if (!this.IsAlive() || showing != _showing)
                return;
        }
        this.Release();
    }
}
