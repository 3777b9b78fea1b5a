#!/usr/bin/python3
"""Drops files onto an X window the way a file manager does, over the X drag-and-drop protocol.

usage: drop_files.py WINDOW_ID PATH...

The drag source is a window of this client's own: it tells the target a drag entered, moves over its
middle, waits for the target to accept, drops, hands the paths over as "text/uri-list" when the target
asks for the selection, and waits for the target to say it finished. Exit status 0 once the target
has read the list and finished; anything else is said on stderr with status 1. Whether the target made
anything of the files is for its own output to say: GLFW puts the list's length where the protocol
has the accepted flag, so that flag is not read.
"""

import os
import select
import sys
import time
import urllib.parse

from Xlib import X, Xatom, display
from Xlib.protocol import event

PROTOCOL_VERSION = 5
WAIT_SECONDS = 20


def fail(message):
    sys.stderr.write("drop: " + message + "\n")
    sys.exit(1)


def uri_list(paths):
    # one file URI a line, each ended by CR LF, always of an absolute path (a file URI has no relative
    # form); bytes outside the unreserved set are escaped
    return b"".join(b"file://" + urllib.parse.quote(os.path.abspath(p), safe="/").encode("ascii") + b"\r\n" for p in paths)


def main():
    if len(sys.argv) < 3:
        fail("usage: drop_files.py WINDOW_ID PATH...")
    d = display.Display()
    atom = d.intern_atom
    root = d.screen().root
    target = d.create_resource_object("window", int(sys.argv[1], 0))
    payload = uri_list(sys.argv[2:])

    aware = target.get_full_property(atom("XdndAware"), Xatom.ATOM)
    if aware is None or len(aware.value) == 0:
        fail("the window does not take drops (no XdndAware)")
    version = min(PROTOCOL_VERSION, int(aware.value[0]))

    source = root.create_window(0, 0, 1, 1, 0, X.CopyFromParent)
    selection = atom("XdndSelection")
    uris = atom("text/uri-list")
    copy = atom("XdndActionCopy")
    source.set_selection_owner(selection, X.CurrentTime)
    if d.get_selection_owner(selection) != source:
        fail("could not own the drag's selection")

    def send(name, data):
        message = event.ClientMessage(window=target, client_type=atom(name), data=(32, data))
        target.send_event(message, event_mask=0, propagate=False)
        d.flush()

    def wait_for(wanted):
        # answers the target's selection requests while waiting for its message named `wanted`
        deadline = time.monotonic() + WAIT_SECONDS
        while True:
            while d.pending_events():
                e = d.next_event()
                if e.type == X.SelectionRequest:
                    answer(e)
                elif e.type == X.ClientMessage and e.client_type == atom(wanted):
                    return e.data[1]
            left = deadline - time.monotonic()
            if left <= 0:
                fail("no %s from the window within %d s" % (wanted, WAIT_SECONDS))
            select.select([d], [], [], left)

    def answer(request):
        prop = request.property or request.target
        ok = request.selection == selection and request.target == uris
        if ok:
            request.requestor.change_property(prop, uris, 8, payload)
        reply = event.SelectionNotify(time=request.time, requestor=request.requestor, selection=request.selection,
                                      target=request.target, property=prop if ok else X.NONE)
        request.requestor.send_event(reply, event_mask=0, propagate=False)
        d.flush()

    geometry = target.get_geometry()
    middle = root.translate_coords(target, geometry.width // 2, geometry.height // 2)

    send("XdndEnter", [source.id, version << 24, uris, 0, 0])
    send("XdndPosition", [source.id, 0, (middle.x << 16) | middle.y, X.CurrentTime, copy])
    status = wait_for("XdndStatus")
    if not status[1] & 1:
        send("XdndLeave", [source.id, 0, 0, 0, 0])
        fail("the window refused the drop")
    send("XdndDrop", [source.id, 0, X.CurrentTime, 0, 0])
    wait_for("XdndFinished")


if __name__ == "__main__":
    main()
