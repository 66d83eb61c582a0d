# The cable hall: the walls close, and a cable drake comes in over the cables with two husks standing on its back.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 70 on
set_chara_active 71 on
set_chara_active 72 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0397 on
