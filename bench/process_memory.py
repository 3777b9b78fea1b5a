"""What the bench scripts read of a running game's memory."""


def peak_kb(pid):
    """The process's peak resident memory in kB (VmHWM), or 0 once it is gone."""
    try:
        with open(f"/proc/{pid}/status") as f:
            for line in f:
                if line.startswith("VmHWM:"):
                    return int(line.split()[1])
    except OSError:
        pass
    return 0
