/*
 * Carries one video's name, by which NaturalOrder sorts, and its id; requests compare by value.
 */
namespace VorlanEngine;

internal readonly record struct VideoDownloadRequest(string VideoFileName, int VideoId);
