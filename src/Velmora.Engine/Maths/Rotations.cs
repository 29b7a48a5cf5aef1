namespace Velmora.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles apply roll (Z), then pitch (X), then yaw (Y); yaw 90 faces +X.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Of length 1, or the identity for a quaternion that is no rotation at all.</summary>
        public Quaternion Normalized =>
            rotation.LengthSquared() switch
            {
                > 0.999999f and < 1.000001f => rotation,
                > 1e-12f => Quaternion.Normalize(rotation),
                _ => Quaternion.Identity,
            };

        /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var axes = Matrix4x4.CreateFromQuaternion(rotation);
                var level = float.Hypot(axes.M31, axes.M33);
                var pitch = MathF.Atan2(-axes.M32, level);

                // Facing straight up or down, yaw and roll are one turn; call it all yaw.
                return level < 1e-4f
                    ? new(ToDegrees(pitch), ToDegrees(MathF.Atan2(-axes.M13, axes.M11)), 0)
                    : new(
                        ToDegrees(pitch),
                        ToDegrees(MathF.Atan2(axes.M31, axes.M33)),
                        ToDegrees(MathF.Atan2(axes.M12, axes.M22))
                    );
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Scalar.DegToRad, pitch * Scalar.DegToRad, roll * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegToRad);

        /// <summary>Faces along <paramref name="forward"/>; the identity when that is zero.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(x.AsVector4(), y.AsVector4(), z.AsVector4(), Vector4.UnitW)
            );
        }

        /// <summary>The shortest turn from one direction to the other.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Normalized == Vector3.Zero)
                axis = Vector3.ProjectOnPlane(MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.Up : Vector3.Right, from);
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from) * to;
            return 2 * MathF.Atan2(turn.AsVector4().AsVector3().Length(), MathF.Abs(turn.W)) * Scalar.RadToDeg;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Scalar.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
        {
            var angle = Quaternion.Angle(current, target);
            return angle <= maxDegrees || angle == 0 ? target : Quaternion.Slerp(current, target, maxDegrees / angle);
        }
    }

    // A hair below zero reads 0, not 360.
    private static float ToDegrees(float radians)
    {
        var degrees = radians * Scalar.RadToDeg;
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
