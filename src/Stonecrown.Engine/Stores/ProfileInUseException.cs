/*
 * Refuses a profile folder that is in use, as an IOException naming it.
 */
namespace Stonecrown.Engine.Stores;

public sealed class ProfileInUseException(string folder)
    : IOException($"The game is already running with the profile {folder}. Close it, or start this one with --profile and another folder.");
