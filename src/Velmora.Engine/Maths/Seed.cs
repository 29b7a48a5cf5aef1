/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Velmora.Engine.Maths;

internal static class Seed;
