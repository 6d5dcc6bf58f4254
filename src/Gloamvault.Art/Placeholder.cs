/*
 * Declares one empty static class, which has no members and can't be instantiated.
 */
namespace Gloamvault.Art;

internal static class Placeholder;
