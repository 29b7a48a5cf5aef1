namespace Velmora.Engine.Maths;

/// <summary>Directions and steering on the standard vectors. Angles are in degrees.</summary>
public static class Vectors
{
    /// <summary>A shorter vector has no direction.</summary>
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => new(1, 0, 0);
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => new(0, 1, 0);
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => new(0, 0, 1);
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Of length 1, or zero for a zero vector.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>As seen from above.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) =>
            Vector3.Lerp(from, to, Scalar.Clamp01(t));

        public static Vector3 ClampLength(Vector3 value, float max) =>
            value.LengthSquared() > max * max ? value.Normalized * max : value;

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(current, target);
            return distance == 0 || distance <= maxStep ? target : current + (target - current) / distance * maxStep;
        }

        public static Vector3 Project(Vector3 value, Vector3 onto) =>
            onto.Normalized * Vector3.Dot(value, onto.Normalized);

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        /// <summary>From 0 to 180; 0 when either has no direction.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero
                ? 0
                : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.RadToDeg;

        /// <summary>Positive for a turn that is clockwise when seen from the tip of <paramref name="axis"/>.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>Turns the direction evenly while the length changes linearly.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            if (from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero)
                return Vector3.LerpClamped(from, to, t);

            var turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Scalar.Lerp(from.Length(), to.Length(), t);
        }

        /// <summary>Turns toward a direction by at most that many degrees, keeping its length.</summary>
        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees) =>
            Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromTo(current, target), maxDegrees) * current;

        /// <inheritdoc cref="Scalar.SmoothDamp"/>
        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float maxSpeed = float.PositiveInfinity,
            float? deltaTime = null
        )
        {
            var seconds = deltaTime ?? Clock.DeltaTime;
            smoothTime = MathF.Max(smoothTime, 1e-4f);
            var stiffness = 2 / smoothTime;
            var decay = MathF.Exp(-stiffness * seconds);
            var offset = Vector3.ClampLength(current - target, maxSpeed * smoothTime);
            var push = (velocity + stiffness * offset) * seconds;
            var next = current - offset + (offset + push) * decay;
            velocity = (velocity - stiffness * push) * decay;

            var hasOvershot = Vector3.Dot(target - current, next - target) > 0;
            if (hasOvershot)
                velocity = Vector3.Zero;
            return hasOvershot ? target : next;
        }
    }
}

/// <summary>The same on flat vectors, whose y points up.</summary>
public static class FlatVectors
{
    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero for a zero vector.</summary>
        public Vector2 Normalized => vector.WithZ(0).Normalized.XY;

        /// <summary>Laid on the ground, its y becoming z.</summary>
        public Vector3 OnGround => new(vector.X, 0, vector.Y);

        public Vector3 WithZ(float z) => new(vector, z);
    }
}
