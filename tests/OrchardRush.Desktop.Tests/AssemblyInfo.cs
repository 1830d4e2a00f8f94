// The window tests' displays take turns, so a game under test has the cores to itself: how a window starts and where
// the window manager puts it depend on timing, and two displays busy at once made that timing the machine's.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
