namespace Velmora.Engine.Physics;

/// <summary>
/// Hears of the trigger pairs of the colliders on its object, or of its object's body. Both sides of a pair are
/// told. A pair that ends because a collider was disabled ends silently.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}

/// <summary>Hears when a solid collider of its object and another begin to touch. One must be a moving body's.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other);
}
