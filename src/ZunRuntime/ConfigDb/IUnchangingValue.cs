namespace ZunRuntime.ConfigDb;

/// <summary>
/// A stored record that cannot change once it is set, nor can anything that it refers to: a value type whose lists
/// are copies of its own that nothing writes to. The store writes it out on the writer's thread, as it does texts and
/// numbers, and so spares the frame that saves it.
/// </summary>
public interface IUnchangingValue;
