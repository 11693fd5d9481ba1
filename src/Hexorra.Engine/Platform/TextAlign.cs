/*
 * Alignment choices for Text, whose alignment field starts as Center.
 */
namespace Hexorra.Platform;

public enum TextAlign { Left, Center, Right }
