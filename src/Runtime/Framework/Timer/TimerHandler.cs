namespace VorlanEngine;

/// <param name="args">The array that the timer was added with, not a copy.</param>
public delegate void TimerHandler(object[] args);
