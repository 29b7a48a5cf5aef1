/*
 * Declares a static class with no members, so it holds no state and runs nothing.
 */
namespace Velmora.Engine.Scenes;

internal static class Seed;
