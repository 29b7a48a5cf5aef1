/*
 * Averages the last samples over a fixed window, for vectors and for single numbers.
 * Vector3Smoother keeps a ring buffer with a running sum, so a push costs the same whatever the
 * window size. FloatSmoother wraps it and repeats its number in each component.
 */
namespace ZunRuntime.Util;

/// <summary>A moving average. Until the window has filled, the initial value stands in for the missing samples.</summary>
public class Vector3Smoother
{
    private readonly Vector3[] _buffer;
    private Vector3 _sum;
    /// <summary>
    /// The slot of the oldest sample, which the next push overwrites. Reset can leave it where it
    /// is, since all slots then hold the same value.
    /// </summary>
    private int _lastIndex;

    public Vector3Smoother(int windowSize, Vector3 initialValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowSize);
        _buffer = new Vector3[windowSize];
        Reset(initialValue);
    }

    /// <summary>Values pushed since the last reset.</summary>
    public int NumberOfSamples { get; private set; }

    public void Reset(Vector3 value)
    {
        Array.Fill(_buffer, value);
        (_sum, NumberOfSamples) = (value * _buffer.Length, 0);
    }

    public void PushValue(Vector3 value)
    {
        // The oldest sample must leave the sum before its slot is overwritten. With a window of 4
        // filled with 0, pushing 8 makes the sum 8 and the average 2.
        _sum = _sum - _buffer[_lastIndex] + value;
        _buffer[_lastIndex] = value;
        _lastIndex = (_lastIndex + 1) % _buffer.Length;
        NumberOfSamples++;
    }

    public Vector3 GetSmoothedValue() => _sum / _buffer.Length;
}

/// <inheritdoc cref="Vector3Smoother"/>
public class FloatSmoother(int windowSize, float initialValue)
{
    private readonly Vector3Smoother _smoother = new(windowSize, new(initialValue));

    public int NumberOfSamples => _smoother.NumberOfSamples;

    public void Reset(float value) => _smoother.Reset(new(value));

    public void PushValue(float value) => _smoother.PushValue(new(value));

    public float GetSmoothedValue() => _smoother.GetSmoothedValue().X;
}
