namespace Forecourt.Engine.Physics;

/// <summary>
/// For a component beside a trigger, or beside a body or character that enters one. It is told after each physics step,
/// also while disabled. A collider that is switched off or destroyed leaves without a word.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>For a component beside a solid collider or its body. It is told also while disabled.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionExit(Collider other) { }
}

/// <param name="Point">The first point of contact.</param>
/// <param name="Impulse">All that the other gave this one in stopping it, in newton seconds.</param>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Impulse);
