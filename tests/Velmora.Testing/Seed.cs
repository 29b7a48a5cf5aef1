/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Velmora.Testing;

internal static class Seed;
