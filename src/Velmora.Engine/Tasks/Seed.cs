/*
 * Declares a static class with no members, so it holds no state and cannot be instantiated.
 */
namespace Velmora.Engine.Tasks;

internal static class Seed;
